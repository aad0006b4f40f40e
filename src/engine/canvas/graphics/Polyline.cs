using Nexo.Rendering;

namespace Nexo.UI;

/// <summary>A smooth-edged line through points, with mitred joins. One that ends where it began is closed.</summary>
public sealed class Polyline() : Graphic(blocksPointer: false)
{
    // In half thicknesses. Without it the point of a hairpin would reach across the screen.
    private const float LongestMitre = 4;

    private readonly List<Vector2> path = [];

    /// <summary>In the object's own units, from its pivot. Change a single one with <see cref="SetPoint"/>.</summary>
    [Saved] public Vector2[] Points { get; set => Repaint(ref field, value); } = [];

    [Saved] public float Thickness { get; set => Repaint(ref field, value); } = 2;

    /// <summary>Lengthens both ends by half the thickness.</summary>
    [Saved] public bool Caps { get; set => Repaint(ref field, value); }

    protected internal override bool StaysInside => false;

    public void SetPoint(int index, Vector2 point) => Repaint(ref Points[index], point);

    protected internal override void Paint(Painter painter)
    {
        path.Clear();
        foreach (var point in Points)
        {
            if (path is not [.., var last] || last != point)
            {
                path.Add(point);
            }
        }

        // The colour fades out over one pixel at each side.
        var inner = Math.Max(0, Thickness - painter.Pixel) / 2;
        var outer = inner + painter.Pixel;
        var (solid, clear) = (painter.Color, painter.Color with { A = 0 });
        for (var i = 1; i < path.Count; i++)
        {
            var (from, to) = (JointAt(i - 1), JointAt(i));
            Band(painter, from, to, (-outer, clear), (-inner, solid));
            Band(painter, from, to, (-inner, solid), (inner, solid));
            Band(painter, from, to, (inner, solid), (outer, clear));
        }
    }

    private static void Band(Painter painter, Joint from, Joint to, (float, Color) side, (float, Color) otherSide)
    {
        painter.Triangle(null, from.Vertex(side), to.Vertex(side), to.Vertex(otherSide));
        painter.Triangle(null, from.Vertex(side), to.Vertex(otherSide), from.Vertex(otherSide));
    }

    private Joint JointAt(int index)
    {
        var (isClosed, last) = (path[0] == path[^1], path.Count - 1);
        var arriving = Heading(index > 0 ? index - 1 : isClosed ? last - 1 : 0);
        var leaving = Heading(index < last ? index : isClosed ? 0 : last - 1);
        var straightness = Math.Max(1 + Vector2.Dot(arriving, leaving), 2 / (LongestMitre * LongestMitre));
        var mitre = (arriving + leaving) / straightness;
        var cap = !Caps || isClosed ? 0 : index == 0 ? -1 : index == last ? 1 : 0;
        return new Joint(path[index] + (leaving * cap * Thickness / 2), new Vector2(-mitre.Y, mitre.X));
    }

    private Vector2 Heading(int segment) => Vector2.Normalize(path[segment + 1] - path[segment]);

    private readonly record struct Joint(Vector2 Point, Vector2 Sideways)
    {
        public Vertex2D Vertex((float Distance, Color Color) side) =>
            new(Point + (Sideways * side.Distance), default, side.Color);
    }
}

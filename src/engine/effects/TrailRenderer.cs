using Nexo.Rendering;

namespace Nexo.Effects;

/// <summary>
/// A ribbon along the way that its object has lately come. It notes that way only when a camera looks for it, so it
/// costs nothing without one. The texture's top is at the object.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int MostPoints = 24;

    private readonly Ring<Point> points = new(MostPoints);
    private DynamicMesh? ribbon;

    /// <summary>How far back it reaches.</summary>
    [Saved] public float Seconds { get; set; } = 0.5f;

    [Saved] public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width, from the object (0) to the far end (1).</summary>
    [Saved] public Curve WidthAlong { get; set; } = Curve.Constant(1);

    /// <summary>The most width for each metre from the camera, so that a trail close by stays a streak.</summary>
    [Saved] public float MostWidthPerMetre { get; set; } = 2;

    /// <summary>From the object (0) to the far end (1).</summary>
    [Saved] public Gradient ColorAlong { get; set; } = Gradient.White;

    public override Bounds Bounds
    {
        get
        {
            Follow();
            var bounds = Bounds.Empty;
            for (var i = 0; points.Count > 1 && i < points.Count; i++)
            {
                bounds = bounds.Including(points[i].Position);
            }

            return bounds.Grown(Width);
        }
    }

    /// <summary>Starts anew from where the object is. Call it after a jump that should leave no trail.</summary>
    public void Clear()
    {
        points.Clear();
        points.Add(new Point(Transform.Position, GameTime.Elapsed));
    }

    protected internal override Geometry GetGeometry(Camera camera)
    {
        ribbon ??= new DynamicMesh();
        ribbon.Clear();
        var last = points.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var (position, time) = points[i];
            var span = points[last].Time - points[0].Time;
            var along = span > 0 ? (float)((points[last].Time - time) / span) : last - i;
            var sight = position - camera.Transform.Position;
            var heading = points[Math.Min(i + 1, last)].Position - points[Math.Max(i - 1, 0)].Position;
            var across = Vector3.Cross(heading, sight);
            var width = MathF.Min(Width, sight.Length() * MostWidthPerMetre) * WidthAlong.Evaluate(along);
            var half = across.LengthSquared() > 0 ? Vector3.Normalize(across) * (width / 2) : Vector3.Zero;
            var color = ColorAlong.Evaluate(along);
            var left = ribbon.AddVertex(position - half, new Vector2(0, along), color);
            var right = ribbon.AddVertex(position + half, new Vector2(1, along), color);
            if (i > 0)
            {
                ribbon.AddTriangle(left, right, right - 2);
                ribbon.AddTriangle(left, right - 2, left - 2);
            }
        }

        return new Geometry(ribbon.Mesh, Matrix4x4.Identity);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    private void Follow()
    {
        var head = new Point(Transform.Position, GameTime.Elapsed);
        var last = points.Count - 1;
        if (last < 0 || points[last].Position != head.Position)
        {
            // At a high frame rate the newest point moves on for a while, or the points would not reach far enough.
            if (last > 0 && points[last].Time - points[last - 1].Time < Seconds / (MostPoints - 2))
            {
                points[last] = head;
            }
            else
            {
                points.Add(head);
            }
        }

        Trim(head.Time - Seconds);
    }

    private void Trim(double oldest)
    {
        while (points.Count > 1 && points[1].Time <= oldest)
        {
            points.DropOldest();
        }

        // The end slides along its segment, so that the ribbon does not shorten in jerks.
        if (points[0].Time < oldest)
        {
            var (end, next) = (points[0], points[Math.Min(1, points.Count - 1)]);
            var share = points.Count > 1 ? (float)((oldest - end.Time) / (next.Time - end.Time)) : 0;
            points[0] = new Point(Vector3.Lerp(end.Position, next.Position, share), oldest);
        }
    }

    private readonly record struct Point(Vector3 Position, double Time);
}

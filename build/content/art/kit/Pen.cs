using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// Draws faces on a <see cref="Model"/>. A pen never changes: moving or painting it gives another, so a pen held in
/// a variable is a level of the transform stack, and a function that takes a pen can be stamped anywhere.
/// <code>pen.At(0, 1, 0).Turn(y: 45).Paint(Palette.Rust).Without(Sides.Bottom).Box(1, 2, 1);</code>
/// Units are metres and degrees, with X to the right, Y up and Z forward.
/// </summary>
internal sealed record Pen
{
    private const float SmallestArea = 1e-9f;

    // The cosine within which a face counts as looking to one side: enough for the walls of a tapered box.
    private const float Squarely = 0.95f;

    private readonly List<Face> faces;

    public Pen(List<Face> faces) => this.faces = faces;

    public bool IsMirrored => Matrix.GetDeterminant() < 0;

    private Matrix4x4 Matrix { get; init; } = Matrix4x4.Identity;

    private Func<Vector3, Color> ColorAt { get; init; } = _ => Color.White;

    private Func<Vector3, Weights?> WeightsAt { get; init; } = _ => null;

    private string MaterialPath { get; init; } = Materials.Painted;

    private float SmoothDegrees { get; init; }

    private float Mottle { get; init; }

    private (Vector3 Reach, int Seed) Roughness { get; init; }

    private Sides Hidden { get; init; }

    public Pen At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Pen At(Vector3 offset) => Then(Matrix4x4.CreateTranslation(offset));

    public Pen Up(float y) => At(0, y, 0);

    /// <summary>Turns by Euler angles. Solids grow along Y, so <c>Turn(x: 90)</c> makes them grow forward.</summary>
    public Pen Turn(float x = 0, float y = 0, float z = 0) => Turn(Rotations.FromEuler(x, y, z));

    public Pen Turn(Quaternion rotation) => Then(Matrix4x4.CreateFromQuaternion(rotation));

    public Pen Scale(float factor) => Scale(factor, factor, factor);

    public Pen Scale(float x, float y, float z) => Then(Matrix4x4.CreateScale(x, y, z));

    /// <summary>This pen and its mirror image across X.</summary>
    public Pen[] LeftAndRight() => [this, Scale(-1, 1, 1)];

    /// <summary>This pen and its mirror image across Z.</summary>
    public Pen[] FrontAndBack() => [this, Scale(1, 1, -1)];

    /// <summary>Pens turned evenly about Y.</summary>
    public IEnumerable<Pen> Around(int count) => Enumerable.Range(0, count).Select(i => Turn(y: 360f * i / count));

    public Pen Paint(Color color) => Paint(_ => color);

    /// <summary>Colours each corner by where it is, measured from where this pen stands now.</summary>
    public Pen Paint(Func<Vector3, Color> colorAt)
    {
        var toPen = Inverse();
        return this with { ColorAt = point => colorAt(Vector3.Transform(point, toPen)) };
    }

    /// <summary>Makes each face darker by a chance share, up to the amount.</summary>
    public Pen Mottled(float amount) => this with { Mottle = amount };

    /// <param name="path">A material asset; see <see cref="Materials"/>.</param>
    public Pen Material(string path) => this with { MaterialPath = path };

    /// <summary>Skins each corner by where it is in the node. <see cref="Skinning"/> has the usual ways.</summary>
    public Pen Bind(Func<Vector3, Weights?> weightsAt) => this with { WeightsAt = weightsAt };

    /// <summary>Shines in a colour whatever the light: lamps, lit windows, eyes.</summary>
    public Pen Glow(Color color) => Material(Materials.Glowing).Paint(color);

    /// <summary>Shades smoothly across edges that bend by less than the angle; 0 is flat again.</summary>
    public Pen Smooth(float degrees = 65) => this with { SmoothDegrees = degrees };

    /// <summary>Pushes each corner about by chance. Corners that meet move alike, so solids stay closed.</summary>
    public Pen Rough(float reach, int seed) => Rough(new Vector3(reach), seed);

    /// <inheritdoc cref="Rough(float, int)"/>
    public Pen Rough(Vector3 reach, int seed) => this with { Roughness = (reach, seed) };

    /// <summary>Leaves out the faces that look to these sides of the pen that draws them.</summary>
    public Pen Without(Sides sides) => this with { Hidden = sides };

    public bool Hides(Sides side) => (Hidden & side) != 0;

    /// <summary>The paint at a point of the node.</summary>
    public Color ColorOf(Vector3 position) => ColorAt(position);

    public Corner Corner(Vector3 point, Vector2? uv = null)
    {
        var position = Vector3.Transform(point + (Noise.Offset(point, Roughness.Seed) * Roughness.Reach), Matrix);
        return new Corner(position, ColorOf(position), uv, WeightsAt(position));
    }

    /// <summary>Lays an outline flat around the pen, its Y along Z, as one cross-section of a loft.</summary>
    public Ring Ring(IEnumerable<Vector2> outline) => this.Section(outline, 0);

    /// <summary>Draws a polygon whose points run clockwise when seen from its front.</summary>
    public void Face(params Vector3[] points) => Face(points.Select(point => Corner(point)));

    /// <inheritdoc cref="Face(Vector3[])"/>
    public void Face(IEnumerable<Corner> corners) => Emit(IsMirrored ? corners.Reverse() : corners);

    /// <summary>Draws corners that are already in their final order, whether or not this pen is mirrored.</summary>
    public void Emit(IEnumerable<Corner> ordered)
    {
        // Where a ring shrinks to a point, quads become triangles and caps vanish.
        var corners = ordered.DistinctBy(corner => Noise.Cell(corner.Position)).ToArray();
        var area = Polygon.Area(corners);
        if (area.Length() < SmallestArea || Hides(SideOf(area)))
        {
            return;
        }

        var shade = 1 - (Mottle * Noise.Share(Polygon.Middle(corners), 0));
        var shaded = corners.Select(corner => corner with { Color = corner.Color.Shaded(shade) });
        faces.Add(new Face([.. shaded], MaterialPath, SmoothDegrees));
    }

    private Sides SideOf(Vector3 direction) =>
        Vector3.Normalize(Vector3.TransformNormal(direction, Matrix4x4.Transpose(Matrix))) switch
        {
            { X: < -Squarely } => Sides.Left,
            { X: > Squarely } => Sides.Right,
            { Y: < -Squarely } => Sides.Bottom,
            { Y: > Squarely } => Sides.Top,
            { Z: < -Squarely } => Sides.Back,
            { Z: > Squarely } => Sides.Front,
            _ => Sides.None,
        };

    private Pen Then(Matrix4x4 local) => this with { Matrix = local * Matrix };

    private Matrix4x4 Inverse() => Matrix4x4.Invert(Matrix, out var inverse)
        ? inverse
        : throw new InvalidOperationException("The pen has been scaled to nothing.");
}

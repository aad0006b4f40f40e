using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// A point of a face, in its node's space. It carries whatever the pen that placed it says about a vertex, so one
/// face can join the corners of several pens.
/// </summary>
/// <param name="Uv">Null to have the texture projected along the nearest axis, one repeat to the metre.</param>
/// <param name="Weights">Null on a mesh that is not skinned.</param>
internal readonly record struct Corner(Vector3 Position, Color Color, Vector2? Uv = null, Weights? Weights = null);

/// <summary>A polygon, kept whole until the mesh is written so that it shades, and can be charted, as one.</summary>
/// <param name="Material">The path of a material asset.</param>
/// <param name="SmoothDegrees">It blends into smooth neighbours that turn away by less than this; 0 is flat.</param>
internal sealed record Face(Corner[] Corners, string Material, float SmoothDegrees)
{
    public Vector3 Normal { get; } = Vector3.Normalize(Polygon.Area(Corners));
}

/// <summary>The six directions of a pen. A model's front is +Z and its right is +X.</summary>
[Flags]
internal enum Sides
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
    Back = 16,
    Front = 32,
    Ends = Bottom | Top,
}

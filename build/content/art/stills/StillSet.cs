using Nexo;
using Nexo.Physics;
using Nexo.Rendering;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The game's own models, posed and lit for a picture. Any number of threads may look at it.</summary>
internal sealed class StillSet
{
    private const float Reach = 2000;

    // A ray goes on from just behind a surface that it passes, and a shadow's starts just off its own.
    private const float Step = 0.0002f;
    private const float ShadowLift = 0.03f;
    private const int MostLayers = 8;

    private readonly StillLight light;
    private readonly (Vertex[] Corners, Material Material)[] faces;
    private readonly TriangleTree all;
    private readonly TriangleTree solid;

    public StillSet(StillLight light, params IEnumerable<SceneObject> roots)
    {
        this.light = light;

        // The soft patch under an actor stands in for the shadow that it really casts here.
        faces =
        [
            .. roots.SelectMany(PosedSurface.Of)
                .Where(surface => surface.Material is not { Unlit: true, Decal: true })
                .SelectMany(surface => surface.Vertices.Chunk(3).Select(corners => (corners, surface.Material))),
        ];
        all = new TriangleTree([.. faces.Select(face => Shape(face.Corners))]);
        var opaque = faces.Where(face => !face.Material.IsBlended);
        solid = new TriangleTree([.. opaque.Select(face => Shape(face.Corners))]);
    }

    /// <summary>The colour along a ray, multiplied by its alpha.</summary>
    public Vector4 See(Vector3 eye, Vector3 direction)
    {
        var seen = Vector4.Zero;
        var away = 0f;
        for (var layer = 0; layer < MostLayers && seen.W < 1; layer++)
        {
            if (!all.Closest(eye + (direction * away), direction, Reach, out var hit))
            {
                break;
            }

            away += hit.Distance + Step;
            seen += Surface(hit, eye + (direction * away), direction, away) * (1 - seen.W);
        }

        return seen.W < 1 && light.Sky is { } sky ? seen + (new Vector4(sky.At(direction), 1) * (1 - seen.W)) : seen;
    }

    private static Triangle Shape(Vertex[] corners) =>
        new(corners[0].Corner.Position, corners[1].Corner.Position, corners[2].Corner.Position);

    private Vector4 Surface(TriangleHit hit, Vector3 point, Vector3 direction, float away)
    {
        var (corners, material) = faces[hit.Index];
        ReadOnlySpan<float> shares = [1 - hit.Weights.X - hit.Weights.Y, hit.Weights.X, hit.Weights.Y];
        var (paint, normal, uv) = (Vector4.Zero, Vector3.Zero, Vector2.Zero);
        for (var i = 0; i < shares.Length; i++)
        {
            paint += corners[i].Corner.Color.ToVector() * shares[i];
            normal += corners[i].Normal * shares[i];
            uv += corners[i].Corner.Uv.GetValueOrDefault() * shares[i];
        }

        if (Vector3.Dot(Shape(corners).Normal, direction) > 0)
        {
            if (!material.DoubleSided)
            {
                return Vector4.Zero;
            }

            normal = -normal;
        }

        // An opaque surface's alpha says how much of its light is not its own.
        var glow = material.Emission.ToLinear().AsVector3() + new Vector3(material.IsBlended ? 0 : 1 - paint.W);
        paint *= material.Color.ToVector() * Raster.Sample(material.Texture, uv).ToVector();
        var color = paint.AsVector3();
        if (!material.Unlit)
        {
            normal = Vector3.Normalize(normal);
            var sunlit = !solid.Blocks(point + (normal * ShadowLift), light.ToSun, Reach);
            color *= Vector3.SquareRoot(light.On(point, normal, direction, sunlit) + glow);
        }

        color = Vector3.Min(color, Vector3.One);
        color = material.Fog && light.Sky is { } sky ? sky.Fogged(color, direction, away) : color;
        return new Vector4(color, 1) * (material.IsBlended ? paint.W : 1);
    }
}

using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A vertex for the <see cref="Raster"/>: pixels from the top left and a depth, and its lit colour.</summary>
internal readonly record struct RasterVertex(Vector3 Place, Vector4 Color, Vector2 Uv);

/// <summary>
/// Draws triangles without perspective into pixels. Back faces are left out as in the game, so a face that is wound
/// the wrong way shows as the hole that it will be.
/// </summary>
internal sealed class Raster(int size, Color background)
{
    private const float Cutoff = 0.5f;

    private readonly float[] depths = [.. Enumerable.Repeat(float.MaxValue, size * size)];

    public Color[] Pixels { get; } = [.. Enumerable.Repeat(background, size * size)];

    public void Triangle(RasterVertex a, RasterVertex b, RasterVertex c, Material material)
    {
        var (pa, pb, pc) = (a.Place.AsVector2(), b.Place.AsVector2(), c.Place.AsVector2());
        var area = Vector2.Cross(pb - pa, pc - pa);
        if (area == 0 || (area < 0 && !material.DoubleSided))
        {
            return;
        }

        var min = Vector2.Max(Vector2.Min(pa, Vector2.Min(pb, pc)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(pa, Vector2.Max(pb, pc)), new Vector2(size - 1));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var at = new Vector2(x + 0.5f, y + 0.5f);
                var (ra, rb, rc) = (pa - at, pb - at, pc - at);
                var share = new Vector3(Vector2.Cross(rb, rc), Vector2.Cross(rc, ra), Vector2.Cross(ra, rb)) / area;
                var depth = Vector3.Dot(share, new Vector3(a.Place.Z, b.Place.Z, c.Place.Z));
                if (Vector3.LessThanAny(share, Vector3.Zero) || depth > depths[(y * size) + x])
                {
                    continue;
                }

                var color = Color.FromVector((a.Color * share.X) + (b.Color * share.Y) + (c.Color * share.Z))
                    * Sample(material.Texture, (a.Uv * share.X) + (b.Uv * share.Y) + (c.Uv * share.Z));
                if (material.Blend == BlendMode.Opaque || color.A >= Cutoff)
                {
                    (depths[(y * size) + x], Pixels[(y * size) + x]) = (depth, color with { A = 1 });
                }
            }
        }
    }

    public static Color Sample(Texture? texture, Vector2 uv)
    {
        return texture?.GetPixel(Texel(uv.X, texture.Width), Texel(uv.Y, texture.Height)) ?? Color.White;

        static int Texel(float place, int count) => Math.Min((int)((place - MathF.Floor(place)) * count), count - 1);
    }
}

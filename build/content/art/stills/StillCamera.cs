using Nexo;
using SkiaSharp;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Takes a picture of a <see cref="StillSet"/> by sending rays through its pixels.</summary>
/// <param name="Angles">Pitch, yaw and roll, in degrees.</param>
/// <param name="FieldOfView">From the picture's top to its bottom, in degrees.</param>
internal sealed record StillCamera(Vector3 Eye, Vector3 Angles, float FieldOfView)
{
    private const int JpegQuality = 92;

    // A pixel that differs from a neighbour by more than this lies on an edge, and gets more rays.
    private const float EdgeContrast = 0.05f;

    private static readonly Vector2[] edgeSamples =
        [new(0.375f, 0.125f), new(0.875f, 0.375f), new(0.625f, 0.875f), new(0.125f, 0.625f)];

    /// <summary>How much darker the corners are than the middle, from 0 to 1.</summary>
    public float Vignette { get; init; }

    public byte[] Jpeg(StillSet set, int width, int height) => Take(set, width, height, SKEncodedImageFormat.Jpeg);

    /// <summary>Clear wherever the set has neither a surface nor a sky.</summary>
    public byte[] Png(StillSet set, int width, int height) => Take(set, width, height, SKEncodedImageFormat.Png);

    private byte[] Take(StillSet set, int width, int height, SKEncodedImageFormat format)
    {
        var turn = Rotations.FromEuler(Angles.X, Angles.Y, Angles.Z);
        var size = new Vector2(width, height);
        var perPixel = 2 * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) / height;

        var rough = new Vector4[width * height];
        Parallel.For(0, rough.Length, i => rough[i] = See(Corner(i) + new Vector2(0.5f)));
        var pixels = new SKColor[rough.Length];
        Parallel.For(0, rough.Length, i => pixels[i] = Develop(IsEdge(i) ? Refine(i) : rough[i], Corner(i) / size));

        using var bitmap = new SKBitmap(width, height) { Pixels = pixels };
        using var file = bitmap.Encode(format, JpegQuality);
        return file.ToArray();

        Vector2 Corner(int pixel) => new(pixel % width, pixel / width);

        Vector4 See(Vector2 place)
        {
            var offset = (place - (size / 2)) * perPixel;
            return set.See(Eye, Vector3.Normalize(turn.Turn(new Vector3(offset.X, -offset.Y, 1))));
        }

        bool IsEdge(int i) => Differs(i, i - 1) || Differs(i, i + 1) || Differs(i, i - width) || Differs(i, i + width);

        bool Differs(int i, int other) =>
            other >= 0 && other < rough.Length && Vector4.Distance(rough[i], rough[other]) > EdgeContrast;

        Vector4 Refine(int i) =>
            edgeSamples.Aggregate(rough[i], (sum, sample) => sum + See(Corner(i) + sample)) / (edgeSamples.Length + 1);
    }

    /// <param name="seen">A colour multiplied by its alpha.</param>
    /// <param name="place">In fractions of the picture.</param>
    private SKColor Develop(Vector4 seen, Vector2 place)
    {
        var fromMiddle = 2 * (place - new Vector2(0.5f)).LengthSquared();
        var color = seen * (1 - (Vignette * fromMiddle * fromMiddle)) / Math.Max(seen.W, float.Epsilon);
        return (SKColor)new SKColorF(color.X, color.Y, color.Z, seen.W);
    }
}

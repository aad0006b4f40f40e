/*
 * Renders posed objects to a PNG grid in software, without a graphics device. The constructor
 * gathers the surfaces and their vertex positions; the static ToPng finds one scale and a centre
 * for each view, has Draw rasterise each cell, then shrinks the cells and lays them out. ClipStrip
 * uses the same path with many frames, while the instance ToPng passes itself as the only one.
 */
using Nexo;
using SkiaSharp;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Pictures an object tree from four sides under a plain studio light, all at one scale.</summary>
internal sealed class ContactSheet
{
    private const int CellSize = 600;
    private const int Oversampling = 2;
    private const float Fill = 0.92f;
    private const float Ambient = 0.55f;
    private const float KeyLight = 0.55f;

    /// <summary>
    /// Compared with normals already turned into the view, so the light stays with the camera. Its
    /// unit length keeps the dot product within 1.
    /// </summary>
    private static readonly Vector3 toLight = Vector3.Normalize(new Vector3(-0.5f, 0.65f, -0.6f));
    private static readonly Color background = Color.FromHex("#4a4860");

    // In reading order: front, right side, from the front left and above, from the back right and above.
    private static readonly (float Pitch, float Yaw)[] views = [(0, 180), (0, -90), (22, 140), (35, -35)];

    private readonly PosedSurface[] surfaces;
    private readonly Vector3[] points;

    /// <summary>
    /// The surfaces are gathered here, so a new pose needs a new sheet; ClipStrip makes one after
    /// each step of its graph.
    /// </summary>
    public ContactSheet(SceneObject root)
    {
        surfaces = [.. PosedSurface.Of(root)];
        points = [.. surfaces.SelectMany(surface => surface.Vertices).Select(vertex => vertex.Corner.Position)];
    }

    public int Triangles => points.Length / 3;

    public int Draws => surfaces.Length;

    public Bounds Bounds => Bounds.Of(points);

    public byte[] ToPng() => ToPng([this], views, columns: 2, CellSize);

    /// <summary>Every frame from the first view, then from the next. A view's camera is the same in all.</summary>
    public static byte[] ToPng(ContactSheet[] frames, (float Pitch, float Yaw)[] from, int columns, int cellSize)
    {
        var size = cellSize * Oversampling;
        // Measures the frames together, so that a moving figure neither jumps nor changes size
        // from one cell to the next.
        var points = frames.SelectMany(frame => frame.points).ToArray();
        // The inverse turns the object into the camera's space, so the camera itself can stay
        // fixed.
        var turns = from.Select(view => Quaternion.Inverse(Rotations.FromEuler(view.Pitch, view.Yaw, 0))).ToArray();
        var seen = turns.Select(turn => Bounds.Of([.. points.Select(point => turn.Turn(point))])).ToArray();
        // The widest or tallest view sets the scale for them all. With cells of 600 the working
        // size is 1200, so an extent of 2 gives 0.92 * 1200 / 2 = 552 pixels per unit.
        var scale = Fill * size / seen.Max(box => Math.Max(box.Size.X, box.Size.Y));

        var cells = frames.Length * turns.Length;
        // The row count is a whole-number division, so columns must divide the cells evenly: 24
        // cells in 8 columns give 3 rows.
        using var sheet = new SKBitmap(columns * cellSize, cells / columns * cellSize);
        using var canvas = new SKCanvas(sheet);
        for (var index = 0; index < cells; index++)
        {
            // Frames vary fastest: with 8 frames, index 9 is view 1, frame 1.
            var (view, frame) = Math.DivRem(index, frames.Length);
            var pixels = frames[frame].Draw(turns[view], seen[view].Center, scale, size);
            using var cell = new SKBitmap(size, size);
            cell.Pixels = [.. pixels.Select(c => (SKColor)new SKColorF(c.R, c.G, c.B))];
            // Halving the oversampled cell blends neighbouring pixels, which smooths the raster's
            // hard edges.
            using var small = cell.Resize(new SKSizeI(cellSize, cellSize), new SKSamplingOptions(SKFilterMode.Linear));
            using var image = SKImage.FromBitmap(small);
            canvas.DrawImage(image, index % columns * cellSize, index / columns * cellSize, SKSamplingOptions.Default);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    private Color[] Draw(Quaternion turn, Vector3 center, float scale, int size)
    {
        var raster = new Raster(size, background);
        foreach (var (material, vertices) in surfaces)
        {
            // Vertices come as a plain triangle list, so three in a row make one face and their
            // order must be kept.
            foreach (var triangle in vertices.Select(Project).Chunk(3))
            {
                raster.Triangle(triangle[0], triangle[1], triangle[2], material);
            }

            RasterVertex Project(Vertex vertex)
            {
                var (corner, normal) = vertex;
                var facing = Math.Max(0, Vector3.Dot(turn.Turn(normal), toLight));
                var light = material.Unlit ? 1 : Ambient + (KeyLight * facing);
                // Y is negated because image rows run downwards; Z keeps its own scale, as it is
                // not a pixel position.
                var offset = (turn.Turn(corner.Position) - center) * new Vector3(scale, -scale, 1);
                var color = (corner.Color * material.Color).Shaded(light + material.Emission.G);
                var middle = new Vector3(size / 2, size / 2, 0);
                return new RasterVertex(middle + offset, color.ToVector(), corner.Uv ?? default);
            }
        }

        return raster.Pixels;
    }
}

using StbImageSharp;

namespace Nexo.Rendering;

/// <summary>A picture: a ".png" or ".jpg" file, or pixels made in code.</summary>
public sealed class Texture : GraphicsAsset
{
    public const int BytesPerPixel = 4;

    private readonly byte[]? file;
    private Lazy<byte[]> pixels;
    private Sprite? whole;

    public Texture(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != (long)width * height * BytesPerPixel)
        {
            throw new ArgumentException($"{pixels.Length} bytes are not a picture of {width} by {height} pixels.");
        }

        (Width, Height, this.pixels) = (width, height, new Lazy<byte[]>(pixels));
    }

    private Texture(byte[] file, int width, int height) =>
        (this.file, Width, Height, pixels) = (file, width, height, Packed(file));

    public int Width { get; }

    public int Height { get; }

    /// <summary>Red, green, blue and straight alpha, row by row from the top.</summary>
    /// <exception cref="InvalidDataException">Its file looked whole when it was loaded, but is not.</exception>
    public byte[] Pixels => pixels.Value;

    /// <summary>A camera draws it, so it exists on the device alone; the size and pixels here mean nothing.</summary>
    public bool IsCameraPicture { get; internal init; }

    /// <summary>
    /// Its alpha is no opacity, and it is only ever read at its full size; see <see cref="BakedLight"/>.
    /// </summary>
    public bool IsLightmap { get; init; }

    /// <summary>Reads a PNG or JPEG file's bytes.</summary>
    /// <exception cref="InvalidDataException">They are not a picture.</exception>
    public static Texture Decode(byte[] file)
    {
        try
        {
            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            return new Texture(image.Width, image.Height, image.Data);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"it is not a PNG or JPEG picture ({error.Message})", error);
        }
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan(((y * Width) + x) * BytesPerPixel, BytesPerPixel);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>
    /// The pixels, for the caller to keep. A picture from a file goes back to holding the file alone.
    /// </summary>
    public byte[] TakePixels()
    {
        if (file is null)
        {
            return [.. Pixels];
        }

        var taken = Pixels;
        pixels = Packed(file);
        return taken;
    }

    /// <summary>
    /// A picture is unpacked when it is first drawn; those of the first scene on spare cores, as the launch waits for
    /// them. The content build, and a file that looks broken, get their error at once.
    /// </summary>
    internal static Texture Import(AssetFile file)
    {
        if (file.Library.Audit is not null || PictureFile.SizeIfWhole(file.Bytes) is not var (width, height))
        {
            return Decode(file.Bytes);
        }

        var texture = new Texture(file.Bytes, width, height);
        if (GameTime.Frame <= 1 && Engine.Current.Host.Window is not HeadlessWindow)
        {
            var first = texture.pixels;
            _ = Task.Run(() => first.Value);
        }

        return texture;
    }

    internal override Asset As(Type wanted) =>
        wanted == typeof(Sprite) ? whole ??= new Sprite { Texture = this, Name = Name, AssetPath = AssetPath } : this;

    private static Lazy<byte[]> Packed(byte[] file) => new(() => Decode(file).Pixels);
}

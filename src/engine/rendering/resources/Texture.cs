using StbImageSharp;

namespace Nexo.Rendering;

/// <summary>A picture: a ".png" or ".jpg" file, or pixels made in code.</summary>
public sealed class Texture : GraphicsAsset
{
    public const int BytesPerPixel = 4;

    private readonly Lazy<byte[]> pixels;
    private Sprite? whole;

    public Texture(int width, int height, byte[] pixels)
        : this(width, height, new Lazy<byte[]>(pixels))
    {
        if (width <= 0 || height <= 0 || pixels.Length != (long)width * height * BytesPerPixel)
        {
            throw new ArgumentException($"{pixels.Length} bytes are not a picture of {width} by {height} pixels.");
        }
    }

    private Texture(int width, int height, Lazy<byte[]> pixels) =>
        (Width, Height, this.pixels) = (width, height, pixels);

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
    /// Unpacking pictures would be most of a launch, and only drawing needs it. So it is left to a spare core, or
    /// without a window to whoever asks. The content build, and a file that looks broken, get their error at once.
    /// </summary>
    internal static Texture Import(AssetFile file)
    {
        var bytes = file.Bytes;
        if (file.Library.Audit is not null || PictureFile.SizeIfWhole(bytes) is not var (width, height))
        {
            return Decode(bytes);
        }

        var texture = new Texture(width, height, new Lazy<byte[]>(() => Decode(bytes).Pixels));
        if (Engine.Current.Host.Window is not HeadlessWindow)
        {
            _ = Task.Run(() => texture.Pixels);
        }

        return texture;
    }

    internal override Asset As(Type wanted) =>
        wanted == typeof(Sprite) ? whole ??= new Sprite { Texture = this, Name = Name, AssetPath = AssetPath } : this;
}

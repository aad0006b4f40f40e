using Silk.NET.OpenGL;
using Texture = Nexo.Rendering.Texture;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>
/// A texture on the device. Its colours are multiplied by their alpha, so that filtering draws no dark fringe from the
/// clear pixels around a shape.
/// </summary>
internal sealed class GlTexture(GL gl) : IGpuCopy<Texture>
{
    private const int AlphaOffset = 3;

    private readonly uint handle = gl.GenTexture();

    public string? Upload(Texture texture)
    {
        var limit = gl.GetInteger(GetPName.MaxTextureSize);
        if (Math.Max(texture.Width, texture.Height) > limit)
        {
            return $"the graphics device takes no more than {limit} pixels each way";
        }

        try
        {
            Fill(texture);
            return null;
        }
        catch (InvalidDataException broken)
        {
            return broken.Message;
        }
    }

    public void Bind() => gl.BindTexture(TextureTarget.Texture2D, handle);

    public void Dispose() => gl.DeleteTexture(handle);

    private void Fill(Texture texture)
    {
        if (texture.IsLightmap)
        {
            Define(texture, texture.Pixels);
            return;
        }

        var pixels = texture.TakePixels();
        Premultiply(pixels);
        Define(texture, pixels);
        gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    private static void Premultiply(Span<byte> pixels)
    {
        for (var pixel = 0; pixel < pixels.Length; pixel += Texture.BytesPerPixel)
        {
            var alpha = pixels[pixel + AlphaOffset];
            for (var i = pixel; alpha != byte.MaxValue && i < pixel + AlphaOffset; i++)
            {
                pixels[i] = (byte)(pixels[i] * alpha / byte.MaxValue);
            }
        }
    }

    private void Define(Texture texture, byte[] pixels)
    {
        Bind();
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }
}

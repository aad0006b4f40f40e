/*
 * Uploads a texture's pixels with all their smaller sizes, or a lightmap as it stands. Upload
 * hands back a reason instead of throwing when the size is over the device's limit or the pixel
 * data is invalid, and GpuCopies logs it.
 */
using Silk.NET.OpenGL;
using Texture = Nexo.Rendering.Texture;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>
/// A texture on the device. Its colours are multiplied by their alpha, so that filtering draws no dark fringe from the
/// clear pixels around a shape.
/// </summary>
internal sealed class GlTexture(GL gl) : IGpuCopy<Texture>
{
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
        Bind();
        // One unaltered size is enough, because BindLightmap reads it with the FullSize sampler.
        if (texture.IsLightmap)
        {
            Define(0, new MipLevel(texture.Width, texture.Height, texture.Pixels));
            return;
        }

        var level = new MipLevel(texture.Width, texture.Height, texture.TakePixels());
        // Done before halving, so that each mean weighs colours by their alpha.
        level.Premultiply();
        Define(0, level);
        // The chain must reach 1 by 1 to be complete for mipmapped samplers: 8 by 2 gives 4 by 1,
        // 2 by 1 and 1 by 1.
        for (var index = 1; level is not (1, 1, _); index++)
        {
            level = level.Halved();
            Define(index, level);
        }
    }

    private void Define(int index, MipLevel level) => gl.TexImage2D<byte>(
        TextureTarget.Texture2D, index, InternalFormat.Rgba8, (uint)level.Width, (uint)level.Height, 0,
        PixelFormat.Rgba, PixelType.UnsignedByte, level.Pixels);
}

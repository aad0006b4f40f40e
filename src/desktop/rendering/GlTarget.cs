/*
 * Pairs a framebuffer with a colour texture and, if asked, a depth texture. Open directs drawing
 * here and allocates storage through Attach and Define when the size changes; CopyTo resolves the
 * samples into a second target; Bind and BindDepth then let a shader read the result. Size ties
 * these together: it records what the storage was made for, and Upload resets it so that the next
 * Open allocates again.
 */
using Silk.NET.OpenGL;
using Texture = Nexo.Rendering.Texture;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>A picture on the device that is drawn into and then read. It takes up room only once it is used.</summary>
/// <param name="samples">Above 1 it cannot be read, only copied to another.</param>
internal sealed unsafe class GlTarget(GL gl, InternalFormat format, bool hasDepth = false, int samples = 1)
    : IGpuCopy<Texture>
{
    private readonly uint frame = gl.GenFramebuffer();
    private readonly uint color = gl.GenTexture();
    /// <summary>
    /// Zero stands for no depth texture, and the device ignores a zero on deletion.
    /// </summary>
    private readonly uint depth = hasDepth ? gl.GenTexture() : 0;

    /// <summary>
    /// Zero until the first Open, which therefore allocates, as Open never asks for less than one
    /// pixel.
    /// </summary>
    public Vector2 Size { get; private set; }

    public int Samples => samples;

    /// <summary>Sends what is drawn from now on to all of this picture. A new size loses the contents.</summary>
    public void Open(Vector2 size)
    {
        // Storage needs whole pixels and at least one each way: (0.4, 720.6) becomes (1, 721).
        size = Vector2.Max(Vector2.One, Vector2.Round(size));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame);
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        // The framebuffer and viewport are set before this return, since another target may have
        // been open. The old contents stay.
        if (size == Size)
        {
            return;
        }

        // Attach reads Size, so it is set first.
        Size = size;
        Attach(FramebufferAttachment.ColorAttachment0, color, format, PixelFormat.Rgba);
        if (hasDepth)
        {
            var depthFormat = InternalFormat.DepthComponent24;
            Attach(FramebufferAttachment.DepthAttachment, depth, depthFormat, PixelFormat.DepthComponent);
        }

        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) is not GLEnum.FramebufferComplete and var status)
        {
            throw new InvalidOperationException($"The graphics device cannot draw into {format} at {size}: {status}.");
        }
    }

    /// <summary>Makes one pixel of each pixel's samples.</summary>
    public void CopyTo(GlTarget other, bool withDepth)
    {
        // Open binds the other target for both reading and drawing, so the reading side must be
        // pointed back here afterwards. Drawing continues into the other target after the copy.
        other.Open(Size);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frame);
        var (width, height) = ((int)Size.X, (int)Size.Y);
        var parts = ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        // Depth can only be copied with Nearest, and resolving samples needs equal rectangles,
        // which Open(Size) has ensured.
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, parts, BlitFramebufferFilter.Nearest);
    }

    public void Bind(TextureSlot slot = TextureSlot.Texture) => Bind(slot, color);

    public void BindDepth() => Bind(TextureSlot.Depth, depth);

    /// <summary>As a camera's picture: it is wiped, until the camera draws again.</summary>
    public string? Upload(Texture asset)
    {
        // The storage shrinks to one clear pixel below, so the next Open must not take the old
        // size for current.
        Size = default;
        Bind();
        var clear = Vector4.Zero;
        Define(format, PixelFormat.Rgba, Vector2.One, &clear);
        return null;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(frame);
        gl.DeleteTextures([color, depth]);
    }

    private void Bind(TextureSlot slot, uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void Attach(FramebufferAttachment place, uint texture, InternalFormat stored, PixelFormat channels)
    {
        var kind = samples > 1 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;
        gl.BindTexture(kind, texture);
        if (samples > 1)
        {
            // The last argument fixes the sample positions; colour and depth must agree on it, or
            // the framebuffer is incomplete.
            gl.TexImage2DMultisample(kind, (uint)samples, stored, (uint)Size.X, (uint)Size.Y, true);
        }
        else
        {
            Define(stored, channels, Size, null);
        }

        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, kind, texture, 0);
    }

    private void Define(InternalFormat stored, PixelFormat channels, Vector2 size, void* pixels)
    {
        const TextureTarget Kind = TextureTarget.Texture2D;
        // Blending two depths would invent a distance between two surfaces, so depth is read from
        // the nearest pixel.
        var filter = (int)(channels == PixelFormat.Rgba ? GLEnum.Linear : GLEnum.Nearest);
        gl.TexImage2D(Kind, 0, stored, (uint)size.X, (uint)size.Y, 0, channels, PixelType.Float, pixels);
        // There is only level 0. Without this limit, a sampler that expects smaller sizes would
        // find the texture incomplete.
        gl.TexParameter(Kind, TextureParameterName.TextureMaxLevel, 0);
        gl.TexParameter(Kind, TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(Kind, TextureParameterName.TextureMagFilter, filter);
        gl.TexParameter(Kind, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Kind, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
    }
}

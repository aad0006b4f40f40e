using Nexo;
using Nexo.Rendering;
using SDL;
using Silk.NET.OpenGL;
using ZarnShooter.Desktop.Rendering;

namespace ZarnShooter.Desktop.Tests;

/// <summary>An empty game with a camera, drawn by the real renderer into a small picture for tests to read.</summary>
internal sealed class RenderRig : IDisposable
{
    public const int Size = 100;

    // Two steps of 255, for rounding and the sky's noise.
    private const float Tolerance = 0.01f;

    private readonly VirtualDisplay display = new();
    private readonly GameWindow window;
    private readonly DrawList list = new();

    public RenderRig()
    {
        // The window system reads the C library's environment, which .NET's own copy does not reach.
        SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        window = new GameWindow();
        window.Show(fullscreen: false);
        Renderer = new GlRenderer(window.Gl);
        (Game.Window.Width, Game.Window.Height) = (Size, Size);
        Camera = new SceneObject("Camera").Add<Camera>();
        Camera.FieldOfView = 90;
    }

    public HeadlessGame Game { get; } = new();

    public GlRenderer Renderer { get; }

    /// <summary>A card one metre ahead covers the pixels from 25 to 75.</summary>
    public Camera Camera { get; }

    public void Draw()
    {
        list.Build();
        Renderer.Draw(list);
        Assert.True(window.Gl.GetError() == GLEnum.NoError);
    }

    public Color Pixel(int x, int y)
    {
        Span<byte> pixel = stackalloc byte[4];
        window.Gl.ReadPixels(x, y, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixel);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2]);
    }

    /// <summary>Draws the frame and checks one pixel of it, counted from the bottom left.</summary>
    public void Expect(Color color, int x = Size / 2, int y = Size / 2)
    {
        Draw();
        var found = Pixel(x, y);
        var error = Vector4.Abs(found.ToVector() - color.ToVector());
        Assert.True(Vector4.LessThanAll(error, new Vector4(Tolerance)), $"At ({x}, {y}) is {found}, not {color}.");
    }

    public void Dispose()
    {
        Renderer.Dispose();
        window.Dispose();
        display.Dispose();
        Game.Dispose();
    }
}

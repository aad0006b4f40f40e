using Nexo;
using Nexo.Rendering;
using ZarnShooter.Desktop.Rendering;
using static SDL.SDL3;

namespace ZarnShooter.Desktop;

/// <summary>A running game's frames in its window: input in, picture out.</summary>
internal sealed class WindowFrames(Engine engine, GameWindow window) : IDisposable
{
    private readonly GlRenderer renderer = new(window.Gl);
    private readonly DrawList drawList = new();
    private readonly EventPump events = new(window, engine);
    private readonly FramePacer pacer = new(TimeProvider.System, time => SDL_DelayNS((ulong)time.TotalNanoseconds));
    private string scene = Scenes.CurrentName;

    public GameWindow Window => window;

    public int TriangleCount => drawList.TriangleCount;

    public void Show()
    {
        events.Pump();
        engine.RunFrame();
        if (!window.IsMinimized)
        {
            drawList.Build();
            renderer.Draw(drawList);
            window.Present();
        }

        if (scene != Scenes.CurrentName)
        {
            // While a loading screen hides the pause. Play then starts on a clean heap, and needs no full collection.
            scene = Scenes.CurrentName;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        if (GameTime.Frame == 1)
        {
            DebugLog.Info($"The first frame is shown, after {GameTime.Realtime.TotalMilliseconds:F0} ms.");
        }
    }

    public void WaitForNext() => pacer.WaitForNextFrame();

    public void Dispose() => renderer.Dispose();
}

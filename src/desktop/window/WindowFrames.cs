using System.Diagnostics;
using Nexo;
using Nexo.Rendering;
using ZarnShooter.Desktop.Rendering;
using static SDL.SDL3;

namespace ZarnShooter.Desktop;

/// <summary>
/// A running game's frames in its window: input in, picture out. A frame that runs late shows its picture only after
/// the next frame has been worked out, so that a software rasteriser finishes the one while this thread does the other.
/// That costs the picture the next frame's work, so it waits only where that work has been short.
/// </summary>
internal sealed class WindowFrames(Engine engine, GameWindow window) : IDisposable
{
    private readonly GlRenderer renderer = new(window.Gl);
    private readonly DrawList drawList = new();
    private readonly EventPump events = new(window, engine);
    private readonly FramePacer pacer = new(TimeProvider.System, time => SDL_DelayNS((ulong)time.TotalNanoseconds));
    private string scene = Scenes.CurrentName;
    private bool isPictureWaiting;
    private bool hasShownPicture;

    // What showing the last picture cost, finishing it and copying it to the window; and what working out a frame did.
    private TimeSpan presentTime;
    private TimeSpan workTime;

    public GameWindow Window => window;

    public int TriangleCount => drawList.TriangleCount;

    public void Show()
    {
        var start = Stopwatch.GetTimestamp();
        events.Pump();
        engine.RunFrame();
        if (!window.IsMinimized)
        {
            drawList.Build();
            workTime = Stopwatch.GetElapsedTime(start);
            ShowWaitingPicture();
            renderer.Draw(drawList);
            window.Gl.Flush();
            isPictureWaiting = true;
        }

        if (scene != Scenes.CurrentName)
        {
            // While a loading screen hides the pause. Play then starts on a clean heap, and needs no full collection.
            scene = Scenes.CurrentName;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    /// <summary>Shows the picture now if the frame is early enough for it, then sleeps until the next is due.</summary>
    public void WaitForNext()
    {
        if (!hasShownPicture || pacer.TimeLeft > presentTime || workTime > presentTime)
        {
            ShowWaitingPicture();
        }

        pacer.WaitForNextFrame();
    }

    public void Dispose() => renderer.Dispose();

    private void ShowWaitingPicture()
    {
        if (!isPictureWaiting)
        {
            return;
        }

        var start = Stopwatch.GetTimestamp();
        window.Present();
        presentTime = Stopwatch.GetElapsedTime(start);
        isPictureWaiting = false;
        if (!hasShownPicture)
        {
            hasShownPicture = true;
            DebugLog.Info($"The first frame is shown, after {GameTime.Realtime.TotalMilliseconds:F0} ms.");
        }
    }
}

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
    private bool hasShownPicture;

    // The size of the picture that has been drawn but not yet shown; null when there is none.
    private (int Width, int Height)? waiting;

    // What showing a picture straight after drawing it cost, finishing it and copying it to the window; and what working
    // out the last frame did.
    private TimeSpan presentTime;
    private TimeSpan workTime;

    public GameWindow Window => window;

    public int TriangleCount => drawList.TriangleCount;

    public void Show()
    {
        var start = Stopwatch.GetTimestamp();
        events.Pump();
        engine.RunFrame();
        if (window.IsMinimized)
        {
            // Nobody sees it, and by the window's return it is out of date.
            waiting = null;
        }
        else
        {
            drawList.Build();
            workTime = Stopwatch.GetElapsedTime(start);
            ShowWaitingPicture();
            renderer.Draw(drawList);
            window.Gl.Flush();
            waiting = (window.Width, window.Height);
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
        if (waiting is not null && (!hasShownPicture || pacer.TimeLeft > presentTime || workTime > presentTime))
        {
            // Shown later, a picture has been finished by then, and the time would tell only what the copy costs.
            var start = Stopwatch.GetTimestamp();
            ShowWaitingPicture();
            presentTime = Stopwatch.GetElapsedTime(start);
        }

        pacer.WaitForNextFrame();
    }

    public void Dispose() => renderer.Dispose();

    private void ShowWaitingPicture()
    {
        // One drawn before the window changed size would show for a frame at the wrong size.
        var isCurrent = waiting == (window.Width, window.Height);
        waiting = null;
        if (!isCurrent)
        {
            return;
        }

        window.Present();
        if (!hasShownPicture)
        {
            hasShownPicture = true;
            DebugLog.Info($"The first frame is shown, after {GameTime.Realtime.TotalMilliseconds:F0} ms.");
        }
    }
}

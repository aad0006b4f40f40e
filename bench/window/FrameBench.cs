/*
 * Measures frame times in the real window, first in a fight against 20 zombies, then with nothing
 * but a clear and a present. The inner Measure runs inside the game that WindowedGame starts, and
 * Times collects the duration of each frame.
 */
using System.Diagnostics;
using Nexo;
using Silk.NET.OpenGL;
using ZarnShooter.Desktop;

namespace ZarnShooter.Bench;

/// <summary>Unpaced frames of the real window: empty ones, and a fight from before its first zombie and shot.</summary>
internal sealed class FrameBench : BenchGroup
{
    private const double BlankSeconds = 2;
    private const double BattleSeconds = 20;

    public override string Name => "frame";

    public override IEnumerable<(string Name, double Value)> Measure() => WindowedGame.Measure("GasStation", Measure);

    private static (string, double)[] Measure(WindowFrames frames)
    {
        frames.UntilArmed();
        // Has to wait until the battle is on, because the constructor looks up the mission's state
        // machine in the scene.
        var horde = new HordeInView(zombies: 20);
        frames.Seconds(1);

        Engine.Current.InputFeed.SetButton(MouseButton.Primary, down: true);
        List<double> triangles = [];
        var battle = Times(BattleSeconds, () =>
        {
            horde.Keep();
            frames.Show();
            triangles.Add(frames.TriangleCount);
        });
        if (horde.Kills == 0)
        {
            throw new InvalidOperationException("The rifle killed nobody.");
        }

        // Bypasses the game's own frame, which leaves the cost of the window and its presenting.
        var blank = Times(BlankSeconds, () =>
        {
            frames.Window.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            frames.Window.Present();
        });
        // Of 2,000 sorted times the 99th percentile is element 1980, with 19 after it; with 100 or
        // fewer it is the worst.
        return
        [
            ("blank_ms", Cost.Median(blank)),
            ("battle_ms", Cost.Median(battle)),
            ("battle_p99_ms", battle.Order().ElementAt(battle.Count * 99 / 100)),
            ("battle_worst_ms", battle.Max()),
            ("battle_triangles", Cost.Median(triangles)),
        ];
    }

    /// <summary>
    /// The time is checked only between frames, so the last one may overrun, and a faster machine
    /// yields a longer list.
    /// </summary>
    private static List<double> Times(double seconds, Action frame)
    {
        List<double> times = [];
        for (var all = Stopwatch.StartNew(); all.Elapsed.TotalSeconds < seconds;)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times;
    }
}

using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Nexo;

namespace ZarnShooter.TestSupport;

/// <summary>
/// A fresh game with no window, on a clock that only the test moves. Disposing it fails the test if an error was
/// logged that the test did not take from <see cref="Log"/>.
/// </summary>
public class HeadlessGame : IDisposable
{
    /// <summary>A sixtieth of a second, rounded up so that every frame holds a whole tick.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks((TimeSpan.TicksPerSecond + 59) / 60);

    private static readonly Lazy<TypeCatalog> everyType = new(() => new TypeCatalog(
        Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Where(name => name.StartsWith("Nexo", StringComparison.Ordinal)
                || name.StartsWith("ZarnShooter.", StringComparison.Ordinal))
            .Select(System.Reflection.Assembly.Load)));

    private readonly TempFolder folder = new();

    /// <param name="files">The built-in assets: file names with their texts.</param>
    public HeadlessGame(params (string File, string Text)[] files)
        : this(host => host, files)
    {
    }

    /// <param name="adjust">Changes what the host gives the game.</param>
    public HeadlessGame(Func<EngineHost, EngineHost> adjust, params (string File, string Text)[] files)
    {
        Engine = new Engine(adjust(new EngineHost
        {
            Clock = Clock,
            Seed = 1,
            Log = Log,
            Types = everyType.Value,
            BuiltInFiles = Files(files),
            StreamingFolder = Directory.CreateDirectory(folder["streaming"]).FullName,
            ProfileFolder = Directory.CreateDirectory(folder["profile"]).FullName,
            Window = Window,
        }));
    }

    public Engine Engine { get; private set; }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 6, 15, 12, 0, 0, TimeSpan.Zero));

    public RecordingLog Log { get; } = new();

    public HeadlessWindow Window { get; } = new();

    public static MemoryAssetFiles Files(params (string File, string Text)[] files) =>
        new(files.ToDictionary(file => file.File, file => Encoding.UTF8.GetBytes(file.Text)));

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(FrameTime);
            Engine.RunFrame();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Plays until a condition holds, and fails if that takes more game time than given.</summary>
    public void Until(
        Func<bool> condition, double seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * 60)
            {
                Assert.Fail($"Still not true after {seconds} s: {what}\n{string.Join('\n', Log.At(LogLevel.Error))}");
            }

            Frames();
        }
    }

    /// <summary>
    /// Runs frames until a condition holds that depends on sockets or worker threads. The game's clock stands still
    /// meanwhile, so that a slow machine cannot trip the game's own time-outs.
    /// </summary>
    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60))
            {
                Assert.Fail($"Never came true: {what}\n{string.Join('\n', Log.Lines)}");
            }

            Engine.RunFrame();
        }
    }

    /// <summary>Quits, and comes up as a new, empty game on the same profile, clock and content.</summary>
    public void Restart()
    {
        Engine.Dispose();
        Engine = new Engine(Engine.Host);
    }

    public virtual void Dispose()
    {
        Engine.Dispose();
        folder.Dispose();
        if (Log.TakeErrors() is [_, ..] errors)
        {
            Assert.Fail($"The game logged errors that the test did not expect:\n{string.Join('\n', errors)}");
        }
    }
}

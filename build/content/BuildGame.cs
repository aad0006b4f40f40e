/*
 * Sets up an engine over the given asset files, with a temporary folder for both profile and
 * streaming, and keeps the errors it logs. The engine gets this object as its log while the
 * constructor still runs, which works because the queue is initialised before the constructor's
 * body.
 */
using Nexo;
using ZarnShooter.App;

namespace ZarnShooter.ContentBuilder;

/// <summary>A game that never runs a frame: just enough of one to load content the way the real one does.</summary>
internal sealed class BuildGame : ILogSink, IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("zarn-content-");
    private readonly Engine engine;

    public BuildGame(IAssetFiles builtIn)
    {
        engine = new Engine(new EngineHost
        {
            Clock = TimeProvider.System,
            Seed = 0,
            Log = this,
            Types = GameTypes.Catalog,
            BuiltInFiles = builtIn,
            StreamingFolder = scratch.FullName,
            ProfileFolder = scratch.FullName,
        });
        // Read only after the engine has been made.
        Assets = BuiltInAssets.Library;
    }

    public AssetLibrary Assets { get; }

    public Queue<string> LoggedErrors { get; } = [];

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            // Other threads that touch the queue must lock the same object.
            lock (LoggedErrors)
            {
                LoggedErrors.Enqueue(message);
            }
        }
    }

    public void Dispose()
    {
        engine.Dispose();
        scratch.Delete(recursive: true);
    }
}

using System.Collections.Concurrent;
using System.Text;
using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// A recipe's only way in and out. It notes all that is read, which is how the cache knows when a result is stale.
/// Reading and writing are safe from any thread.
/// </summary>
internal sealed class RecipeContext(ContentFiles visible, Action<float> progress) : IDisposable
{
    private readonly ConcurrentDictionary<string, string> inputs = [];
    private readonly ConcurrentDictionary<string, byte[]> outputs = [];
    private BuildGame? game;

    /// <summary>
    /// The built-in assets through the game's own loader; a <see cref="Scene"/> among them can be built. The first use
    /// starts a game that lasts until the recipe ends.
    /// </summary>
    public AssetLibrary Assets => (game ??= new BuildGame(visible.Under(ContentFiles.BuiltIn, Read))).Assets;

    public IReadOnlyDictionary<string, string> Inputs => inputs;

    public IReadOnlyDictionary<string, byte[]> Outputs => outputs;

    /// <summary>
    /// A source file or an earlier stage's output, by its path in content/: "builtin/icons/back.svg".
    /// </summary>
    public byte[] Read(string path)
    {
        inputs[path] = visible.Fingerprint(path);
        return visible.Read(path);
    }

    /// <summary>The paths of the files in a folder of content/ and below it, in ordinal order.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        folder = folder.TrimEnd('/') + '/';
        inputs[folder] = visible.Fingerprint(folder);
        return visible.List(folder);
    }

    /// <summary>Adds a built-in asset's file: "models/pump.glb".</summary>
    public void Write(string path, byte[] bytes) => WriteContent(ContentFiles.BuiltIn + path, bytes);

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Adds a file as if it lay in content/: "bundles/NAME/..." goes into that bundle, and "streaming/..." ships as it
    /// is.
    /// </summary>
    public void WriteContent(string path, byte[] bytes)
    {
        if (!outputs.TryAdd(path, bytes))
        {
            throw new InvalidOperationException($"\"{path}\" is written twice.");
        }
    }

    /// <summary>Tells whoever waits for a long recipe what share of it is done, from 0 to 1.</summary>
    public void Progress(float share) => progress(share);

    public void Dispose() => game?.Dispose();
}

/*
 * Runs a headless game around the canvas spawned from the embedded Gallery.json, and lets tests
 * reach its components by name. The constructor spawns the canvas and draws two frames, so tests
 * start from a screen already laid out.
 */
using Nexo;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.Tests;

/// <summary>A game that shows Gallery.json.</summary>
internal sealed class GalleryGame : HeadlessGame
{
    private readonly DrawList list = new();

    public GalleryGame()
        : base(BuiltContent.Host)
    {
        using var file = new StreamReader(typeof(GalleryGame).Assembly.GetManifestResourceStream("Gallery.json")!);
        Canvas = Spawn(file.ReadToEnd()).Require<Canvas>();
        Draw(frames: 2);
    }

    public Canvas Canvas { get; }

    /// <summary>
    /// The text is served as a file called Screen.json, because the library loads by name.
    /// </summary>
    public static SceneObject Spawn(string template) =>
        new AssetLibrary(Files(("Screen.json", template)), BuiltInAssets.Library).Load<Template>("Screen")!.Spawn();

    public T Get<T>(string name)
        where T : class =>
        Canvas.Transform.Search(name)!.Owner.Require<T>();

    public void Draw(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frames();
            list.Build();
        }
    }

    /// <summary>Fills with the name of each button as it is clicked.</summary>
    public List<string> RecordClicks()
    {
        List<string> clicks = [];
        // Buttons spawned after this call are not recorded.
        foreach (var button in Canvas.Owner.GetAllInTree<PushButton>())
        {
            button.Clicked += () => clicks.Add(button.Name);
        }

        return clicks;
    }
}

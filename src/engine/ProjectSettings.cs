using Nexo.Rendering;

namespace Nexo;

/// <summary>What the engine needs to know about the game: the built-in asset "Project".</summary>
public sealed class ProjectSettings : DataAsset, IChecksItself
{
    public const string AssetName = "Project";

    private static readonly GameStatic<ProjectSettings> current =
        new(() => BuiltInAssets.Load<ProjectSettings>(AssetName) ?? new ProjectSettings());

    public static ProjectSettings Current => current.Value;

    /// <summary>The scenes' names by index. The game starts in the first.</summary>
    [Saved] public string[] Scenes { get; set; } = [];

    /// <summary>The layers' names by index, 32 at most. New objects are on the first.</summary>
    [Saved] public string[] Layers { get; set; } = ["Default"];

    /// <summary>For a layer, the layers whose bodies and its own pass through each other. All others collide.</summary>
    [Saved] public Dictionary<string, string[]> PassThrough { get; set; } = [];

    /// <summary>The tags that content may put on objects.</summary>
    [Saved] public string[] Tags { get; set; } = [];

    /// <summary>The pipeline that is active when the game starts.</summary>
    [Saved] public RenderPipelineAsset? RenderPipeline { get; set; }

    public void Check(ContentCheck check)
    {
        foreach (var name in PassThrough.SelectMany(rule => rule.Value.Prepend(rule.Key)).Except(Layers))
        {
            check.Fail($"there is no layer \"{name}\"", nameof(PassThrough));
        }
    }
}

using Nexo;
using Nexo.Animation;
using Nexo.Rendering;

namespace ZarnLibs;

/// <summary>A character's or a zombie's model, with its clips grouped by action.</summary>
public abstract class ActorConfigs : DataAsset
{
    /// <summary>The action whose entry repeats the clips of all the others.</summary>
    public const string AllAnimations = "All Animations";

    [Saved] public List<Material> Materials = [];

    public abstract Template? Model { get; }

    /// <summary>Null without an export config.</summary>
    private protected abstract List<string>? ActionNames { get; }

    private protected abstract IEnumerable<(int Action, List<AnimationClip> Clips)> Entries { get; }

    /// <summary>A mixer of one entry's clips, each with weight 0. It adds nothing to the names.</summary>
    public MixerNode CreatePlayable(PlayableGraph graph, int indexOfPart, List<string> names) => Mix(
        graph,
        Entries.ElementAtOrDefault(indexOfPart).Clips
            ?? throw new ContentException(AssetPath, $"it has no animation entry {indexOfPart}"));

    /// <summary>
    /// A mixer of one mixer for each entry but <see cref="AllAnimations"/>, all with weight 0. It adds a name for each,
    /// which goes by the entry's position: keep the entries in the order of the export config's actions.
    /// </summary>
    public MixerNode CreatePlayableAll(PlayableGraph graph, List<string> names)
    {
        var actions = ActionNames ?? throw new ContentException(AssetPath, "it has no export config");
        var skipped = actions.IndexOf(AllAnimations);
        var root = new MixerNode(graph);
        foreach (var (position, entry) in Entries.Index().Where(each => each.Item.Action != skipped))
        {
            names.Add(actions.ElementAtOrDefault(position)
                ?? throw new ContentException(AssetPath, $"its export config has no action for entry {position}"));
            root.AddInput(Mix(graph, entry.Clips));
        }

        return root;
    }

    private static MixerNode Mix(PlayableGraph graph, List<AnimationClip> clips)
    {
        var mixer = new MixerNode(graph);
        foreach (var clip in clips)
        {
            mixer.AddInput(new ClipNode(graph, clip));
        }

        return mixer;
    }
}

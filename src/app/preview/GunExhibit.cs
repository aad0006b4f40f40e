/*
 * Spawns a gun, loads its parts, and drives the gun and the hands from one graph. Wire turns each
 * part's actions into pairs of a name and a cue, and Build joins pairs of the same name into one
 * act, so a reload on both parts would start and fade together. The resource manager made for
 * loading is kept until OnDestroy shuts it down.
 */
using Nexo;
using Nexo.Animation;
using ZarnLibs;

namespace ZarnShooter.App;

/// <summary>Shows a gun in the player's hands, put together as the battle does it.</summary>
internal sealed class GunExhibit : Exhibit
{
    private const int GunPart = 0;
    private const int HandPart = 1;
    private const string Idle = "Idle";

    private BundledResourceManager? resources;

    [Saved] public GunConfigs Configs { get; set; } = null!;

    [Saved] public Animator Hands { get; set; } = null!;

    protected override IEnumerable<Act> Build(PlayableGraph graph)
    {
        var gun = Configs.gunDatas.gunTemplate?.Spawn(Mount)
            ?? throw new ContentException(Configs.AssetPath, "it has no gunTemplate");
        ConfigVars.Init();
        resources = new BundledResourceManager(BundledResourceManager.ClientRegistry);
        gun.Add<LoadGunConfigs>().Load(resources, Configs.gunDatas);

        // The idle act has no cues, so fading it in just lets the others fade out. Its Length is
        // null, which makes it last LoopSeconds.
        return Wire(graph, HandPart, Hands).Concat(Wire(graph, GunPart, gun.Require<Animator>()))
            .GroupBy(each => each.Name, each => each.Cue, (name, cues) => new Act(name, [.. cues]))
            .Prepend(new Act(Idle, []));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        resources?.Shutdown();
    }

    /// <summary>The idle clip always plays, and the others are added over it.</summary>
    private IEnumerable<(string Name, Cue Cue)> Wire(PlayableGraph graph, int part, Animator animator)
    {
        List<string> names = [];
        var actions = Configs.CreatePlayable(graph, part, names);
        var layers = new LayerMixerNode(graph);
        if (names.IndexOf(Idle) is >= 0 and var idle)
        {
            layers.AddInput(actions.GetInput(idle)!, weight: 1);
        }

        layers.SetAdditive(layers.AddInput(actions, weight: 1), true);
        graph.AddOutput(animator.Name, animator).SetSource(layers);
        // The index is taken before idle is dropped, so each cue still matches its input in the
        // mixer.
        return names.Select((name, i) => (name, new Cue(actions, i, (ClipNode)actions.GetInput(i)!)))
            .Where(each => each.name != Idle);
    }
}

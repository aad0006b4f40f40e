/*
 * Spawns the configured model under the mount and hands out one act for each root mixer input that
 * holds clips. Build runs as the base class collects the acts.
 */
using Nexo;
using Nexo.Animation;
using ZarnLibs;

namespace ZarnShooter.App;

/// <summary>Shows a character or a zombie, with the first clip of each of its actions.</summary>
internal sealed class ActorExhibit : Exhibit
{
    [Saved] public ActorConfigs Configs { get; set; } = null!;

    protected override IEnumerable<Act> Build(PlayableGraph graph)
    {
        var actor = Configs.Model?.Spawn(Mount) ?? throw new ContentException(Configs.AssetPath, "it has no template");
        List<string> names = [];
        var root = Configs.CreatePlayableAll(graph, names);
        graph.AddOutput(actor.Name, actor.Get<Animator>() ?? actor.Add<Animator>()).SetSource(root);
        for (var i = 0; i < root.InputCount; i++)
        {
            if (root.GetInput(i) is MixerNode { InputCount: > 0 } clips)
            {
                // This weight is set once; later fades move the root's input i, which also picks
                // the name, even after skipped inputs.
                clips.SetWeight(0, 1);
                yield return new Act(names[i], [new Cue(root, i, (ClipNode)clips.GetInput(0)!)]);
            }
        }
    }
}

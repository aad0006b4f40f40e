using Nexo;
using Nexo.Animation;

namespace ZarnShooter;

/// <summary>Owns one entity's animation graph and binds it to an animator.</summary>
internal sealed class AnimGraphHandler
{
    private readonly AnimationOutput mAnimationPlayableOutput;

    public AnimGraphHandler(string graphName, AnimGraphAsset animGraphAsset, Animator animator)
    {
        PlayableGraphRef = new PlayableGraph(graphName);
        AnimGraphInstance = animGraphAsset.Instatiate(PlayableGraphRef);
        AnimatorRef = animator;
        mAnimationPlayableOutput = PlayableGraphRef.AddOutput("Animator", animator);
        Play();
    }

    public IAnimGraphInstance AnimGraphInstance { get; private set; }

    public IGraphLogic? AnimGraphLogic => AnimGraphInstance as IGraphLogic;

    public Animator AnimatorRef { get; }

    public PlayableGraph PlayableGraphRef { get; }

    /// <summary>Replaces the nodes, and keeps the graph and its output.</summary>
    public void Pub_ChangeAnimAsset(AnimGraphAsset animGraphAsset)
    {
        PlayableGraphRef.Stop();
        AnimGraphInstance.GetPlayableOutput(0, out var old, out _);
        if (old.IsValid)
        {
            old.Destroy();
        }

        AnimGraphInstance = animGraphAsset.Instatiate(PlayableGraphRef);
        Play();
    }

    public void Pub_Destroy()
    {
        if (PlayableGraphRef.IsValid)
        {
            AnimGraphInstance.Shutdown();
            PlayableGraphRef.Destroy();
        }
    }

    private void Play()
    {
        PlayableGraphRef.Play();
        AnimGraphInstance.GetPlayableOutput(0, out var output, out var port);
        mAnimationPlayableOutput.SetSource(output, port);
    }
}

[Character(1), Item(0)]
internal sealed class AnimGraphComponent
{
    public AnimGraphHandler AnimGraphHandlerInstance = null!;
}

/// <summary>Says which graph animates a character or a weapon. A weapon's is filled in as it is built.</summary>
internal sealed class AnimGraphMono : Component
{
    [Saved] public Animator AnimatorRef = null!;

    [Saved] public AnimGraphAsset AnimGraphAssetRef = null!;
}

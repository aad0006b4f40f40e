/*
 * Builds several animation nodes into one and passes calls on to them in list order. The
 * constructor threads a single output through the list: for nodes A, B and C, an empty mixer feeds
 * A, A feeds B, B feeds C, and C's output becomes the stack's own. That output is fixed once the
 * constructor is done.
 */
using Nexo;
using Nexo.Animation;

namespace ZarnShooter;

/// <summary>A chain of nodes. Each has the one before as its top layer: on a shared bone the first shows.</summary>
internal sealed class AnimGraph_Stack : AnimGraphAsset
{
    [Saved] public List<AnimGraphAsset> RootNodes { get; set; } = [];

    public override IAnimGraphInstance Instatiate(PlayableGraph graph) => new Instance(graph, RootNodes);

    private readonly record struct AnimStackEntry(IAnimGraphInstance SubGraph, IGraphLogic? GraphLogic);

    private sealed class Instance : IAnimGraphInstance, IGraphState
    {
        private readonly PlayableNode mRootPlayable;
        private readonly List<AnimStackEntry> mSubGraphs = [];

        public Instance(PlayableGraph graph, List<AnimGraphAsset> nodes)
        {
            // Gives the first node something to take as input, and serves as the output of a stack
            // without nodes.
            mRootPlayable = new MixerNode(graph);
            foreach (var node in nodes)
            {
                var instance = node.Instatiate(graph);
                instance.SetPlayableInput(0, mRootPlayable, 0);
                instance.GetPlayableOutput(0, out mRootPlayable, out _);
                mSubGraphs.Add(new AnimStackEntry(instance, instance as IGraphLogic));
            }
        }

        public void Shutdown() => mSubGraphs.ForEach(static entry => entry.SubGraph.Shutdown());

        /// <summary>
        /// The chain starts from the stack's own mixer, so no upstream node is connected.
        /// </summary>
        public void SetPlayableInput(int portId, PlayableNode playable, int playablePort)
        {
        }

        public void GetPlayableOutput(int portId, out PlayableNode playable, out int playablePort) =>
            (playable, playablePort) = (mRootPlayable, 0);

        public void ApplyPresentationState(TickData time, float deltaTime, CharacterPresentationStateData animState)
        {
            foreach (var entry in mSubGraphs)
            {
                entry.SubGraph.ApplyPresentationState(time, deltaTime, animState);
            }
        }

        /// <summary>
        /// The nodes write to the same variable in turn, so the last one with a clip for the action
        /// decides: 0.5 from A and then 0.8 from C leave 0.8.
        /// </summary>
        public void GetActionDuration(CharacterPredictedStateData.Action action, ref float duration)
        {
            foreach (var entry in mSubGraphs)
            {
                entry.SubGraph.GetActionDuration(action, ref duration);
            }
        }

        public void UpdatePresentationState(bool firstUpdate, TimerComponent time, float deltaTime)
        {
        }
    }
}

/*
 * Combines the poses of several source nodes into one, in place, by weight. The shared base keeps
 * the inputs and passes destruction and clip events on to their sources; the two mixers differ
 * only in how they sample. Sampling starts from the pose already in the span, and inputs that do
 * not count leave no trace in it.
 */
using System.Runtime.InteropServices;

namespace Nexo.Animation;

/// <summary>A node with ordered, weighted inputs.</summary>
public abstract class MixingNode(PlayableGraph graph, int inputCount) : PlayableNode(graph)
{
    /// <summary>
    /// Inputs made here have no source and weight 0, so they add nothing until both are set.
    /// </summary>
    private readonly List<MixerInput> inputs = [.. new MixerInput[inputCount]];

    public int InputCount => inputs.Count;

    /// <summary>
    /// A view of the list's own storage, so setters change the entry and not a copy. Take it afresh
    /// after adding an input, which may move the storage.
    /// </summary>
    private protected Span<MixerInput> Inputs => CollectionsMarshal.AsSpan(inputs);

    /// <returns>The new input's index.</returns>
    public int AddInput(PlayableNode source, int sourcePort = 0, float weight = 0)
    {
        inputs.Add(new MixerInput { Source = source.Output(sourcePort), Weight = weight });
        return inputs.Count - 1;
    }

    public void Connect(int input, PlayableNode source) => Inputs[input].Source = source.Output(0);

    public PlayableNode? GetInput(int input) => Inputs[input].Source;

    public float GetWeight(int input) => Inputs[input].Weight;

    public void SetWeight(int input, float weight) => Inputs[input].Weight = weight;

    public override void Destroy()
    {
        base.Destroy();
        foreach (var input in Inputs)
        {
            input.Source?.Destroy();
        }
    }

    internal override void RaiseEvents(Animator animator)
    {
        foreach (var input in Inputs)
        {
            if (input.Counts)
            {
                input.Source!.RaiseEvents(animator);
            }
        }
    }

    private protected record struct MixerInput(PlayableNode? Source, float Weight, bool IsAdditive)
    {
        /// <summary>
        /// A destroyed source keeps its slot, so the other indices hold.
        /// </summary>
        public readonly bool Counts => Weight > 0 && Source is { IsValid: true };
    }
}

/// <summary>Averages its inputs by weight. What the weights leave of 1 goes to the pose beneath.</summary>
public sealed class MixerNode(PlayableGraph graph) : MixingNode(graph, inputCount: 0)
{
    internal override void Sample(Skeleton skeleton, Span<BonePose> pose)
    {
        // Starts as the share left to the pose beneath. Weights 0.25 and 0.5 leave 0.25; the
        // blends then take 0.25/0.5 and 0.5/1, which ends in shares of 0.25, 0.25 and 0.5. Weights
        // that sum past 1 leave 0 and are averaged in proportion.
        var mixed = 1f;
        foreach (var input in Inputs)
        {
            mixed = Math.Max(0, mixed - (input.Counts ? input.Weight : 0));
        }

        Span<BonePose> beneath = stackalloc BonePose[pose.Length];
        Span<BonePose> other = stackalloc BonePose[pose.Length];
        pose.CopyTo(beneath);
        foreach (var input in Inputs)
        {
            if (input.Counts)
            {
                // Each input starts from the pose beneath, so bones it does not move count as that
                // pose and not as an earlier input's.
                beneath.CopyTo(other);
                input.Source!.Sample(skeleton, other);
                mixed += input.Weight;
                BonePose.Blend(pose, other, input.Weight / mixed);
            }
        }
    }
}

/// <summary>
/// Lays each input over those before it. A plain layer replaces what it moves; an additive one adds its difference
/// from the skeleton's rest pose.
/// </summary>
public sealed class LayerMixerNode(PlayableGraph graph, int inputCount = 0) : MixingNode(graph, inputCount)
{
    public void SetAdditive(int input, bool isAdditive) => Inputs[input].IsAdditive = isAdditive;

    internal override void Sample(Skeleton skeleton, Span<BonePose> pose)
    {
        var rest = skeleton.Rest;
        Span<BonePose> layer = stackalloc BonePose[pose.Length];
        foreach (var input in Inputs)
        {
            if (!input.Counts)
            {
                continue;
            }

            (input.IsAdditive ? rest : pose).CopyTo(layer);
            input.Source!.Sample(skeleton, layer);
            for (var i = 0; input.IsAdditive && i < pose.Length; i++)
            {
                // Bones the input leaves alone still equal the rest pose, so their difference is
                // nothing.
                layer[i] = pose[i].Plus(rest[i], layer[i]);
            }

            BonePose.Blend(pose, layer, Math.Min(input.Weight, 1));
        }
    }
}

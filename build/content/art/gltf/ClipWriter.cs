/*
 * Turns each clip into a glTF animation by baking the whole node tree at evenly spaced times. For
 * every node, Write compares position, rotation and scale with the rest pose, and adds a channel
 * only where one departs from it. The node dictionary must already hold the whole tree.
 */
using Nexo;
using Nexo.Animation;
using SharpGLTF.Schema2;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Samples a model's clips into glTF animations, leaving out whatever stays as modelled.</summary>
internal sealed class ClipWriter(Model model, ModelRoot file, IReadOnlyDictionary<Model, Node> nodes)
{
    private const int KeysPerSecond = 60;
    private const float Tolerance = 1e-5f;

    private readonly Model[] tree = [.. model.Tree];

    public void Write(Clip clip)
    {
        // Rounding up keeps the spacing at or below a sixtieth of a second, with the last key
        // exactly at the clip's end: 0.42 s gives 26 spans and 27 keys.
        var spans = (int)MathF.Ceiling(clip.Length * KeysPerSecond);
        float[] times = [.. Enumerable.Range(0, spans + 1).Select(key => (float)key / spans * clip.Length)];
        var frames = Array.ConvertAll(times, time => clip.Bake(tree, time));
        var animation = file.CreateAnimation(clip.Name);
        animation.Extras = new GltfClipExtras(clip.Loops, [.. clip.Events]).ToJson();
        foreach (var (index, node) in tree.Index())
        {
            Channel(pose => GltfSpace.Convert(pose.Position), Vector3.Distance, animation.CreateTranslationChannel);
            Channel(Rotation, Apart, animation.CreateRotationChannel);
            Channel(pose => pose.Scale, Vector3.Distance, animation.CreateScaleChannel);

            void Channel<T>(
                Func<BonePose, T> read, Func<T, T, float> apart, Action<Node, IReadOnlyDictionary<float, T>, bool> add)
            {
                var values = Array.ConvertAll(frames, frame => read(frame[index]));
                bool StaysAt(T value) => values.All(other => apart(value, other) < Tolerance);
                if (!StaysAt(read(Pose.Rest(node))))
                {
                    RequireMovable(clip, node);
                    // A value that differs from rest but does not change needs only the first and
                    // last key; anything else keeps every sample.
                    int[] kept = StaysAt(values[0]) ? [0, spans] : [.. Enumerable.Range(0, spans + 1)];
                    add(nodes[node], kept.ToDictionary(key => times[key], key => values[key]), true);
                }
            }
        }

        // glTF has no empty animations, and takes the length from the keys.
        if (animation.Channels.Count == 0)
        {
            float[] ends = [0, clip.Length];
            animation.CreateScaleChannel(nodes[tree[^1]], ends.ToDictionary(time => time, _ => tree[^1].Scale));
        }
    }

    private static Quaternion Rotation(BonePose pose) => GltfSpace.Convert(Quaternion.Normalize(pose.Rotation));

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the nearer of the two counts.
    /// Otherwise a mere change of sign would pass for movement.
    /// </summary>
    private static float Apart(Quaternion a, Quaternion b) => Math.Min((a - b).Length(), (a + b).Length());

    /// <summary>
    /// Checked only for nodes that get a channel, so a repeated name is allowed as long as no clip
    /// moves a node that bears it.
    /// </summary>
    private void RequireMovable(Clip clip, Model node)
    {
        var problem = node == model ? "which is the root that the game places; move a node below it"
            : tree.Count(other => other.Name == node.Name) > 1 ? "a name that several nodes have"
            : null;
        if (problem is not null)
        {
            throw new InvalidOperationException($"\"{model.Name}#{clip.Name}\" moves \"{node.Name}\", {problem}.");
        }
    }
}

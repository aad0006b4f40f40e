/*
 * Turns a glTF animation into an AnimationClip with one track for each distinct target node,
 * mirrors positions and rotations through GltfSpace on the way, and takes looping and events from
 * the animation's extras.
 */
using Nexo.Animation;
using Gltf = SharpGLTF.Schema2;

namespace Nexo;

/// <summary>Turns a glTF animation with linear keys into a clip.</summary>
internal static class GltfClipReader
{
    public static AnimationClip Read(Gltf.Animation animation)
    {
        var extras = GltfClipExtras.FromJson(animation.Extras);
        // Moving and turning one node takes two channels, so without Distinct it would get two
        // tracks.
        var nodes = animation.Channels.Select(channel => channel.TargetNode).Distinct();
        return new AnimationClip
        {
            Name = animation.Name ?? "",
            Length = animation.Duration,
            IsLooping = extras.Loops,
            Events = extras.Events ?? [],
            Tracks = [.. nodes.Select(node => ReadTrack(animation, node))],
        };
    }

    private static BoneTrack ReadTrack(Gltf.Animation animation, Gltf.Node node) => new(node.Name ?? "")
    {
        Positions = ReadKeys(animation.FindTranslationChannel(node)?.GetTranslationSampler(), GltfSpace.Convert),
        Rotations = ReadKeys(animation.FindRotationChannel(node)?.GetRotationSampler(), GltfSpace.Convert),
        Scales = ReadKeys(animation.FindScaleChannel(node)?.GetScaleSampler(), scale => scale),
    };

    private static Keys<T>? ReadKeys<T>(Gltf.IAnimationSampler<T>? sampler, Func<T, T> convert)
        where T : struct
    {
        if (sampler is null)
        {
            // A track has no keys for a property that the animation leaves alone.
            return null;
        }

        // Cubic keys carry tangents and step keys hold their value, neither of which plain pairs
        // of time and value can say.
        var keys = sampler.InterpolationMode == Gltf.AnimationInterpolationMode.LINEAR
            ? sampler.GetLinearKeys().ToArray()
            : throw new FormatException($"a clip's keys must be linear, not {sampler.InterpolationMode}");
        return new Keys<T>([.. keys.Select(key => key.Key)], [.. keys.Select(key => convert(key.Value))]);
    }
}

using System.Runtime.InteropServices;

namespace Nexo.Animation;

/// <summary>Something that can say how a skeleton stands now.</summary>
internal interface IPoseSource
{
    /// <summary>Writes over the pose the bones that it moves, and leaves the others.</summary>
    void Sample(Skeleton skeleton, Span<BonePose> pose);
}

/// <summary>
/// The transforms that an animator's clips move. Time passing only marks them; the pose is sampled when one of them is
/// next read, so an actor that nobody looks at costs nothing.
/// </summary>
internal sealed class Skeleton(Transform root, IPoseSource source) : IPoser
{
    private const int Missing = -1;

    private readonly List<Transform> bones = [];
    private readonly List<BonePose> rest = [];
    private readonly Dictionary<AnimationClip, int[]> bonesOfTracks = [];
    private bool isBehind;

    /// <summary>How each bone stood before any clip moved it.</summary>
    public ReadOnlySpan<BonePose> Rest => CollectionsMarshal.AsSpan(rest);

    public int SampleCount { get; private set; }

    /// <summary>Finds a clip's bones. Tracks of bones that this skeleton lacks are left out.</summary>
    public void Bind(AnimationClip clip)
    {
        if (!bonesOfTracks.ContainsKey(clip))
        {
            bonesOfTracks[clip] = Array.ConvertAll(clip.Tracks, track => Adopt(track.Bone));
        }
    }

    public void Sample(AnimationClip clip, double time, Span<BonePose> pose)
    {
        if (!bonesOfTracks.TryGetValue(clip, out var targets))
        {
            return;
        }

        var clipTime = clip.Wrap(time);
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] != Missing)
            {
                clip.Tracks[i].Sample(clipTime, ref pose[targets[i]]);
            }
        }
    }

    public void FallBehind()
    {
        if (isBehind)
        {
            return;
        }

        isBehind = true;
        foreach (var bone in bones)
        {
            bone.MarkStale();
        }
    }

    public void CatchUp()
    {
        if (!isBehind)
        {
            return;
        }

        isBehind = false;
        SampleCount++;
        Span<BonePose> pose = stackalloc BonePose[bones.Count];
        Rest.CopyTo(pose);
        source.Sample(this, pose);
        for (var i = 0; i < pose.Length; i++)
        {
            bones[i].SetLocal(pose[i].Position, pose[i].Rotation, pose[i].Scale);
        }
    }

    private int Adopt(string name)
    {
        if (Find(root, name) is not { } bone)
        {
            return Missing;
        }

        if (bone.Poser != this)
        {
            rest.Add(new BonePose(bone.LocalPosition, bone.LocalRotation, bone.LocalScale));
            bones.Add(bone);
            bone.Poser = this;
            bone.MarkStale();
        }

        return bones.IndexOf(bone);
    }

    // What has an animator of its own, like a gun in a hand, keeps its bones to itself.
    private static Transform? Find(Transform node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Owner.Get<Animator>() is null && Find(child, name) is { } found)
            {
                return found;
            }
        }

        return node.Name == name ? node : null;
    }
}

using Nexo;
using Nexo.Animation;

namespace ZarnLibs;

/// <summary>One zombie model.</summary>
public sealed class ZombieConfigs : ActorConfigs
{
    [Saved] public ZombieExportConfig? ZombieExportConfig;
    [Saved] public Template? ZombieTemplate;
    [Saved] public List<ZombieAnimationData> ZombieAnimation = [];

    public override Template? Model => ZombieTemplate;

    private protected override List<string>? ActionNames => ZombieExportConfig?.AnimationExportConfig.Action;

    private protected override IEnumerable<(int, List<AnimationClip>)> Entries =>
        ZombieAnimation.Select(entry => (entry.ZombieActionType, entry.AnimationClips));
}

/// <summary>The clips that may play one of a zombie's actions.</summary>
public sealed class ZombieAnimationData
{
    /// <summary>An index into <see cref="AnimationZombieExportConfig.Action"/>.</summary>
    public int ZombieActionType;
    public List<AnimationClip> AnimationClips = [];
}

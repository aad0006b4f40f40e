using Nexo;
using Nexo.Animation;

namespace ZarnLibs;

/// <summary>One character model.</summary>
public sealed class CharResourceConfigs : ActorConfigs
{
    [Saved] public CharResourceExportConfigs? CharExportConfig;
    [Saved] public Template? CharTemplate;
    [Saved] public List<CharacterAnimationData> CharAnimation = [];

    public override Template? Model => CharTemplate;

    private protected override List<string>? ActionNames => CharExportConfig?.AnimationExportConfig.Action;

    private protected override IEnumerable<(int, List<AnimationClip>)> Entries =>
        CharAnimation.Select(entry => (entry.ActionType, entry.AnimationClips));
}

/// <summary>The clips that may play an action.</summary>
public class AnimationDataBase
{
    /// <summary>An index into the export config's actions.</summary>
    public int ActionType;
    public List<AnimationClip> AnimationClips = [];
}

/// <summary>The clips that may play one of a character's actions.</summary>
public sealed class CharacterAnimationData : AnimationDataBase;

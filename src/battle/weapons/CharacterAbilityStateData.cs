namespace ZarnShooter;

/// <summary>Whether the character's ability runs.</summary>
/// <param name="Active">1 when the ability may act in this tick.</param>
internal record struct CharacterAbilityStateData(
    CharacterAbilityStateData.State BehaviorState, int Active, int RequestDeactivate)
{
    public enum State
    {
        Idle,
        RequestActive,
        Active,
        Cooldown,
    }
}

[Character(3)]
internal sealed class CharacterAbilityStateComponent
{
    public CharacterAbilityStateData AbilityStateData;
}

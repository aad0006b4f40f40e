/*
 * Refreshes the targets in each zombie's context from the player's presentation and the tagged
 * survivor, which are looked up once per run and shared by all zombies.
 */
using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Tells every zombie of its two possible targets.</summary>
internal sealed class UpdateZombieAiContextSystem(Contexts contexts) : IExecuteSystem
{
    private const string VictimTag = "Victim";

    private readonly Group<GameEntity> zombies =
        contexts.game.Group(GameMatcher.AllOf(GameMatcher.UtilityAi, GameMatcher.ZombieData));

    private readonly Group<CharacterEntity> players =
        contexts.character.Group(CharacterMatcher.Character1PPresentation);

    public void Execute()
    {
        if (zombies.Count == 0)
        {
            return;
        }

        var character = players.Single?.character1PPresentation.Character1PPresentationMonoData.CharacterTransform;
        var victim = Scenes.FindTagged(VictimTag)?.Transform;
        foreach (var zombie in zombies)
        {
            // An entity in this group must carry a ZombieAiContext, or the cast throws.
            var context = (ZombieAiContext)zombie.utilityAi.Context;
            context.Character = character;
            // When no survivor is found, a zombie keeps its last one while that is live. The
            // player has no such fallback.
            context.Victim = victim ?? (context.Victim.IsLive() ? context.Victim : null);
        }
    }
}

/*
 * Sets up a running battle with a hand-made character for movement tests, without going through a
 * spawn request. The constructor puts default movement settings into the scene, builds a bare rig
 * and gives the character entity the components it needs, then runs one tick. Tests change
 * Settings or Body and read the outcome from Speeds.
 */
using Nexo;
using Nexo.Animation;

namespace ZarnShooter.Tests;

/// <summary>A battle with an unarmed player who moves by the default settings, however the content is tuned.</summary>
internal sealed class MovementFixture : BattleFixture
{
    private readonly CharacterEntity character;

    public MovementFixture()
    {
        // The scene gets the same object that Settings returns, so a test can tune it later.
        // Property initialisers run before this constructor, so it already exists.
        Single(GameMatcher.GameSceneSettings).gameSceneSettings.GamePlayerMovementSettings = Settings;
        var rig = new SceneObject("Rig");
        var presentation = rig.Add<Character1PPresentationMono>();
        presentation.CameraTransformRef = presentation.ItemAttachBoneTransformRef = rig.Transform;
        Query.Initialize(new CharacterDefinitions().CharacterMovementSettings, rig.Add<HitCollisionOwner>());

        character = Contexts.character.Create();
        character.AddCharacter1PPresentation(presentation);
        character.AddAnimGraph(new AnimGraphHandler("Character", new AnimGraph_Idle(), rig.Add<Animator>()));
        character.AddCharacterPredictedState(default);
        character.AddCharacterMoveQuery(Query);
        Frames();
    }

    public GamePlayerMovementSettings Settings { get; } = new();

    public CharacterMoveQueryData Query { get; } = new();

    /// <summary>
    /// Returned by reference, so that a test can write to the character's state in place.
    /// </summary>
    public ref CharacterPredictedStateData Body => ref character.characterPredictedState.PredictedStateData;

    /// <summary>The speed over the ground after each of the next ticks.</summary>
    public double[] Speeds(int ticks) => [.. Enumerable.Range(0, ticks).Select(_ =>
    {
        Frames();
        return Math.Round(float.Hypot(Body.Velocity.X, Body.Velocity.Z), 2);
    })];
}

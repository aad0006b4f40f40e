/*
 * Replaces the normal frame loop with a hand-written one, so that the timing of shots, reloads and
 * swaps follows from clip lengths alone. Ticks sets the command and the clock, feeds the graphs,
 * runs the two rifle systems and then serves spawn requests itself by calling Equip. Hands and
 * guns are all built from one shared stack of animation nodes, which the constructor fills before
 * it makes the first handler.
 */
using Nexo;
using Nexo.Animation;
using CharacterAction = ZarnShooter.CharacterPredictedStateData.Action;

namespace ZarnShooter.Tests;

/// <summary>A bare rifleman with clips of known lengths. Only the graphs and the rifle's two systems run.</summary>
internal sealed class RifleBench : BattleFixture
{
    public static readonly Vector3 Eye = new(0, 1, 0);
    /// <summary>
    /// Lies apart from Eye, so that the start of a trace tells which of the two it was drawn from.
    /// </summary>
    public static readonly Vector3 Muzzle = new(0.2f, 0.8f, 0.5f);

    private readonly SceneObject player;
    private readonly AbilityAutoRifleStateSystem phases;
    private readonly AbilityAutoRifleCollisionHandleSystem shots;
    private readonly AnimGraph_Stack stack = new();
    private readonly CharacterEntity character;

    /// <param name="extra">Nodes for the graphs of both the hands and the gun.</param>
    public RifleBench(params AnimGraphAsset[] extra)
    {
        player = new SceneObject("Player");
        (phases, shots) = (new(Contexts), new(Contexts));
        stack.RootNodes.Add(new AnimGraph_Idle
        {
            ActionAnimationDefs =
            [
                Define(CharacterAction.PrimaryFire, 0.11f),
                Define(CharacterAction.Reloading, 0.51f),
                Define(CharacterAction.ChangeWeapon_TookDown, 0.21f),
                Define(CharacterAction.ChangeWeapon_RiseUp, 0.21f),
            ],
        });
        stack.RootNodes.AddRange(extra);
        character = Contexts.character.Create();
        character.AddCharacterPredictedState(default);
        character.AddCharacterAbilityState(default);
        character.AddCharacter1PPresentation(player.Add<Character1PPresentationMono>());
        character.AddAnimGraph(new AnimGraphHandler("Character", stack, player.Add<Animator>()));
        // The rifle tests read 25.9 back as damage and 3 as impulse. Their cone starts at 2,
        // widens by 1 a shot up to 8, and shrinks by 10 a second.
        new AbilityAutoRifleSettings { Settings = new(25.9f, 3, 0, ClipSize: 10, 0.1f, 2, 8, 1, 10) }.Arm(character);
        Single(GameMatcher.CameraPresentation).cameraPresentation.Position = Eye;
        Equip(0);
    }

    public AbilityAutoRifleComponent Rifle => character.abilityAutoRifle;

    public ItemEntity Item => Contexts.item.All.Single!;

    public List<GameEntity> Tracers => [.. Contexts.game.Group(GameMatcher.Projectile)];

    /// <summary>
    /// Counts the spawn requests served, so a press that swaps twice shows up as 2.
    /// </summary>
    public int Swaps { get; private set; }

    public static CharacterActionAnimationDefinition Define(CharacterAction action, float length, float offset = 0) =>
        new() { ActionType = action, AnimationClipRef = new() { Length = length }, RestartTimeOffset = offset };

    public void Ticks(int count, InputCommand buttons = default)
    {
        for (var i = 0; i < count; i++)
        {
            // A level pitch replaces whatever the caller passed, which keeps the aim along Z;
            // tests can then read the stray of a shot from X and Y alone.
            Command = buttons with { LookPitch = InputCommand.LevelPitch };
            Contexts.timer.All.Single!.timer.TickData.Pub_SetTime(Time.Tick + 1, Time.TickInterval);
            var predicted = character.characterPredictedState.PredictedStateData;
            var state = CharacterPresentationStateData.Of(predicted, Command);
            var hands = character.animGraph.AnimGraphHandlerInstance;
            // The graphs learn the state left by the previous tick, before the systems change it.
            hands.AnimGraphInstance.ApplyPresentationState(Time, Time.TickDuration, state);
            // May be null, as the old gun can be gone before its successor is equipped.
            var gun = Contexts.item.All.Single?.animGraph.AnimGraphHandlerInstance;
            gun?.AnimGraphInstance.ApplyPresentationState(Time, Time.TickDuration, state);
            phases.Execute();
            // Runs after the phases, so a shot that begins in this tick is also traced in it.
            shots.Execute();
            foreach (var request in Contexts.game.Group(GameMatcher.GameSpawnRequest))
            {
                Swaps++;
                // The new gun has to exist before the graphs advance below, where Item is read
                // without a null check.
                Equip(Assert.IsType<ItemSpawnInitData>(request.gameSpawnRequest.m_SpawnInitData).ItemID);
                hands.Pub_ChangeAnimAsset(stack);
                request.Destroy();
            }

            // Clips move on only at the end, so a clip started in this tick has already played for
            // one interval when the next tick looks at it.
            hands.PlayableGraphRef.Advance(Time.TickInterval);
            Item.animGraph.AnimGraphHandlerInstance.PlayableGraphRef.Advance(Time.TickInterval);
        }
    }

    private void Equip(int id)
    {
        var gun = new SceneObject("Gun");
        gun.Transform.Position = Muzzle;
        var item = Contexts.item.Create();
        item.AddItemPresentation(id, gun.Add<ItemPresentationMono>(), player.Transform, player);
        item.AddAnimGraph(new AnimGraphHandler("Item", stack, gun.Add<Animator>()));
        // Every gun brings its own flash entity. Nothing here removes the previous one; the tests
        // check that a swap leaves just one.
        Contexts.game.Create().AddGunFlash(gun.Transform, gun.Add<GunFlashMono>());
    }
}

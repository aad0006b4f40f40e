/*
 * Drives the rifle as a state machine, one step per Execute. Execute narrows the cone of fire,
 * lets Pri_CheckRequestActive decide whether the ability may act, and passes the phase that the
 * input asks for to Step. Step waits for the current clip to end, then picks the next phase, and
 * Enter records it on the character along with the new clip's length. A shot also registers a
 * raycast query, whose id stays in InternalStateData for AbilityAutoRifleCollisionHandleSystem to
 * collect.
 */
using Nexo;
using Nexo.Entities;
using AbilityState = ZarnShooter.CharacterAbilityStateData.State;
using CharacterAction = ZarnShooter.CharacterPredictedStateData.Action;
using Phase = ZarnShooter.AbilityAutoRifleData.Action;

namespace ZarnShooter;

/// <summary>Takes the rifle through its phases, each as long as its clip, and sends each shot's query.</summary>
internal sealed class AbilityAutoRifleStateSystem(Contexts contexts) : IExecuteSystem
{
    private const float Range = 500;

    private readonly Group<CharacterEntity> characters = contexts.character.Group(CharacterMatcher.AllOf(
        CharacterMatcher.CharacterPredictedState,
        CharacterMatcher.CharacterAbilityState,
        CharacterMatcher.AbilityAutoRifle,
        CharacterMatcher.AnimGraph));

    private readonly Group<TimerEntity> timers = contexts.timer.Group(TimerMatcher.Timer);
    private readonly Group<GameEntity> raycasts = contexts.game.Group(GameMatcher.GameRaycast);
    private readonly Group<GameEntity> cameras = contexts.game.Group(GameMatcher.CameraPresentation);
    private readonly int shotMask = LayerMask.Of("Zombie", "Obstacle", "Default").Bits;
    /// <summary>
    /// The clip length of the phase entered last, which Step compares with the time since that
    /// phase began.
    /// </summary>
    private float mAnimationDuration;
    /// <summary>
    /// Set on entering the took-down phase, from which Step goes on to the raise-up phase that uses
    /// it. A default value has no contexts and could not swap.
    /// </summary>
    private WeaponSwap swap;

    /// <summary>
    /// This property and the two below look their entity up at each use and rely on the guard at
    /// the top of Execute.
    /// </summary>
    private CharacterEntity Character => characters.Single!;

    private ref TickData Time => ref timers.Single!.timer.TickData;

    private ref InputCommand Command => ref contexts.input.input.InputCommandData;

    public void Execute()
    {
        if (!contexts.input.hasInput || timers.Count == 0 || characters.Count == 0 || raycasts.Count == 0
            || cameras.Count == 0)
        {
            return;
        }

        var rifle = Character.abilityAutoRifle;
        ref var ability = ref Character.characterAbilityState.AbilityStateData;
        ref var state = ref rifle.PredictedStateData;
        Pri_CheckRequestActive(ref ability, rifle);
        // Recovery comes before Step, so a shot from idle uses the narrowed cone. At 6 degrees per
        // second and a tick of 0.05 seconds, a cone of 2 shrinks to 1.7, but never below MinCOF.
        if (state.Action != Phase.Fire)
        {
            var recovered = state.COF - (rifle.SettingsData.COFDecreaseVel * Time.TickDuration);
            state.COF = Math.Max(recovered, rifle.SettingsData.MinCOF);
        }

        // The check above writes through a ref, so a press made while idle is acted on in this
        // same tick.
        if (ability.Active != 0)
        {
            Step(rifle, Request(rifle));
        }
    }

    private Phase Request(AbilityAutoRifleComponent rifle)
    {
        // Works on a copy of the command, so that other readers of the input still see the button
        // as it is. IsAsked keeps a held button from swapping again and again.
        var command = Command with { ChangeItem = WeaponSwap.IsAsked(Command) };
        return AbilityAutoRifleData.GetCommandRequest(ref rifle.PredictedStateData, rifle.SettingsData, command);
    }

    /// <summary>
    /// Leaves a running phase alone: Active stays 1 until Enter goes back to idle, and the next
    /// tick decides afresh from the input.
    /// </summary>
    private void Pri_CheckRequestActive(ref CharacterAbilityStateData ability, AbilityAutoRifleComponent rifle)
    {
        if (ability.BehaviorState is not (AbilityState.Active or AbilityState.Cooldown))
        {
            ability = Request(rifle) == Phase.Idle
                ? new CharacterAbilityStateData(AbilityState.Idle, Active: 0, RequestDeactivate: 1)
                : new CharacterAbilityStateData(AbilityState.RequestActive, Active: 1, RequestDeactivate: 0);
        }
    }

    private void Step(AbilityAutoRifleComponent rifle, Phase request)
    {
        ref var state = ref rifle.PredictedStateData;
        // Requests made during a clip are dropped, not queued, so a button has to be down once the
        // clip is over. Idle has no clip and responds at once.
        if (state.Action != Phase.Idle && Time.Pub_DurationSinceTick(state.PhaseStartTick) <= mAnimationDuration)
        {
            return;
        }

        switch (state.Action, request)
        {
            case (Phase.Idle, Phase.Fire):
            // The ammo test belongs to this label only. From idle, GetCommandRequest has already
            // turned a shot with an empty clip into a reload. After the last round with fire held,
            // this label fails, the rifle goes idle, and the next tick reloads.
            case (Phase.Fire, Phase.Fire) when state.AmmoInClip > 0:
                Pri_EnterFiringPhase(rifle);
                break;
            case (Phase.Idle, Phase.Reload):
                Pri_EnterReloadingPhase();
                break;
            case (Phase.Idle, Phase.ChangeWeapon_TookDown):
                Pri_EnterChangeWeaponTookDownPhase();
                break;
            case (Phase.ChangeWeapon_TookDown, _):
                Pri_EnterChangeWeaponRaiseUpPhase();
                break;
            case (Phase.Reload, _):
                // The rounds arrive when the clip ends, not when the reload starts.
                state.AmmoInClip = rifle.SettingsData.ClipSize;
                Pri_EnterIdlePhase();
                break;
            case (Phase.Fire or Phase.ChangeWeapon_RaiseUp, _):
                Pri_EnterIdlePhase();
                break;
        }
    }

    private void Pri_EnterIdlePhase() => Enter(Phase.Idle, CharacterAction.None);

    private void Pri_EnterReloadingPhase() => Enter(Phase.Reload, CharacterAction.Reloading);

    private void Pri_EnterChangeWeaponTookDownPhase()
    {
        swap = new WeaponSwap(contexts);
        Enter(Phase.ChangeWeapon_TookDown, CharacterAction.ChangeWeapon_TookDown);
    }

    private void Pri_EnterChangeWeaponRaiseUpPhase()
    {
        swap.Pri_ChangeItem();
        Enter(Phase.ChangeWeapon_RaiseUp, CharacterAction.ChangeWeapon_RiseUp);
    }

    private void Pri_EnterFiringPhase(AbilityAutoRifleComponent rifle)
    {
        Enter(Phase.Fire, CharacterAction.PrimaryFire);
        ref var state = ref rifle.PredictedStateData;
        state.AmmoInClip--;
        // One query at most goes out per tick: after a check in tick 120, tick 120 is refused and
        // tick 121 passes. The phase and the ammo have changed by then either way.
        if (rifle.InternalStateData.LastHitCheckTick >= Time.Tick)
        {
            return;
        }

        var query = new GameRaycastData.Query
        {
            Origin = cameras.Single!.cameraPresentation.Position,
            Direction = ConeOfFire.Deflect(Command.Pub_LookDir, state.COF),
            Distance = Range,
            TestAgainsEnvironment = 1,
            HitCollisionTestTick = Command.RenderTick,
            SphereCastRadius = rifle.SettingsData.HitscanRadius,
            SphereCastMask = shotMask,
        };
        // Widened only after the query has used the old value. With a minimum of 1, an increase of
        // 0.5 and a maximum of 2, steady fire goes out at 1, 1.5, 2 and 2.
        state.COF = Math.Min(state.COF + rifle.SettingsData.ShotCOFIncrease, rifle.SettingsData.MaxCOF);
        rifle.InternalStateData = new(Time.Tick, raycasts.Single!.gameRaycast.RaycastData.RegisterQuery(query));
    }

    private void Enter(Phase phase, CharacterAction action)
    {
        var character = Character;
        character.characterAbilityState.AbilityStateData.BehaviorState =
            phase == Phase.Idle ? AbilityState.Idle : AbilityState.Active;
        character.abilityAutoRifle.PredictedStateData.SetPhase(phase, Time.Tick);
        character.characterPredictedState.PredictedStateData.SetAction(action, Time.Tick);
        // Reset first, so that the last phase's length cannot carry over into idle, which asks the
        // graph for none.
        mAnimationDuration = 0;
        if (phase != Phase.Idle)
        {
            var graph = character.animGraph.AnimGraphHandlerInstance.AnimGraphInstance;
            graph.GetActionDuration(action, ref mAnimationDuration);
        }
    }
}

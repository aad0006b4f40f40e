/*
 * Turns the result of a rifle's raycast into damage, a record of the impact and a tracer.
 * AbilityAutoRifleStateSystem registers the query and leaves its id in InternalStateData; Execute
 * collects the result under that id and clears it. RecordHit then tells whatever was struck, and
 * CreateTracer draws the flight from the muzzle, or from the query's origin, to the end point
 * stored in InterpolatedStateData.
 */
using Nexo.Entities;
using static ZarnShooter.AbilityAutoRifleData;

namespace ZarnShooter;

/// <summary>Lands the shot that was fired in this tick: the hit, the muzzle flash and the tracer.</summary>
internal sealed class AbilityAutoRifleCollisionHandleSystem(Contexts contexts) : IExecuteSystem
{
    private const string TracerTemplate = "bullets/Normal";
    private const string ImpactEffect = "effects/Weapon_A";
    private const float BulletSpeed = 30;
    private const float TracerSpeed = 20;

    // How far above the straight line the tracer's control point lies, per metre of flight.
    private const float TracerArc = 0.03f;

    private readonly Group<CharacterEntity> characters = contexts.character.Group(
        CharacterMatcher.AllOf(CharacterMatcher.AbilityAutoRifle, CharacterMatcher.Character1PPresentation));

    private readonly Group<TimerEntity> timers = contexts.timer.Group(TimerMatcher.Timer);
    private readonly Group<GameEntity> raycasts = contexts.game.Group(GameMatcher.GameRaycast);
    private readonly Group<GameEntity> flashes = contexts.game.Group(GameMatcher.GunFlash);

    public void Execute()
    {
        // With the timer or the raycast entity missing, the id is left as it is, so the shot can
        // still land in a later tick.
        if (timers.Single is not { } timer
            || raycasts.Single is not { } scene
            || characters.Single is not { abilityAutoRifle.InternalStateData.RayQueryId: not NoQuery } character)
        {
            return;
        }

        var rifle = character.abilityAutoRifle;
        scene.gameRaycast.RaycastData.GetResult(rifle.InternalStateData.RayQueryId, out var query, out var result);
        // Cleared once the result is read, so that one shot cannot do its damage again in the next
        // tick.
        rifle.InternalStateData.RayQueryId = NoQuery;
        // A ref, because the record is a struct: writes to a copy would not reach the component.
        ref var shot = ref rifle.InterpolatedStateData;
        shot.FireTick = timer.timer.TickData.Tick;
        if (result.Hit != 0)
        {
            RecordHit(character, query, result);
            // Whatever has a collision owner is marked as a zombie; a hit without one is scenery.
            shot.ImpactType = result.HitCollisionOwner is null ? ImpactType.Environment : ImpactType.Zombie;
            shot.ImpactNormal = result.HitNormal;
            shot.FireEndPos = result.HitPoint;
        }
        else
        {
            shot.ImpactType = ImpactType.None;
            // A miss still needs an end for its tracer, so it takes the far end of the query.
            shot.FireEndPos = query.Origin + (query.Direction * query.Distance);
        }

        // A weapon without a muzzle has no flash, and its tracer leaves from the eye.
        var muzzle = query.Origin;
        if (flashes.Single is { gunFlash: var flash } flashing)
        {
            muzzle = flash.FiringTransform.Position;
            // The flash gets back the values it already had; the replacement itself is what marks
            // the shot.
            flashing.ReplaceGunFlash(flash.FiringTransform, flash.GunFlashMono);
        }

        CreateTracer(muzzle, shot.FireEndPos);
    }

    internal void Pri_CreateParticleEffectRequest(Vector3 position, Quaternion rotation) =>
        raycasts.Single?.AddParticleRequest(position, rotation);

    /// <summary>
    /// Two receivers are told independently, and either may be absent. An entity with a beHit list
    /// gets whole points of damage, cut off rather than rounded, so 12.7 becomes 12. The collision
    /// owner's event keeps the fraction.
    /// </summary>
    private static void RecordHit(
        CharacterEntity character, in GameRaycastData.Query query, in GameRaycastData.Result result)
    {
        var settings = character.abilityAutoRifle.SettingsData;
        if (result.ColliderData?.Owner.LinkedEntity() is GameEntity { hasBeHit: true } struck)
        {
            struck.beHit.At.Add(new HitData(result.HitPoint, result.HitNormal, (int)settings.Damage));
        }

        var player = character.character1PPresentation.Character1PPresentationMonoData.CharacterTransform.Owner;
        result.HitCollisionOwner?.AddDamageEvent(
            new DamageEventData(player, settings.Damage, query.Direction, settings.DamageImpulse));
    }

    /// <summary>
    /// The middle point lifts the path in proportion to its length: over 20 metres it lies 0.6
    /// above the midpoint, and the flight takes 20 / 20 = 1 second.
    /// </summary>
    private void CreateTracer(Vector3 from, Vector3 to)
    {
        var flight = to - from;
        var length = flight.Length();
        var above = ((from + to) / 2) + (Vector3.UnitY * length * TracerArc);
        var tracer = contexts.game.Create();
        // A flight of no length has no direction, and dividing by it would give a velocity of NaN.
        tracer.AddBullet(TracerTemplate, ImpactEffect, from, length > 0 ? flight / length * BulletSpeed : default);
        tracer.AddProjectile([from, above, to], length / TracerSpeed, 0);
        tracer.AddProjectileOutput(from, flight);
    }
}

/*
 * Casts thin shots at points on a live zombie's bones while it chases an idle player, and gathers
 * each one that fails to touch it. The points are worked out anew from the bones at each step, so
 * the colliders have to keep up with the animation.
 */
using Nexo;
using Nexo.Physics;
using Nexo.Rendering;
using static ZarnShooter.Tests.MissionGame;

namespace ZarnShooter.Tests;

/// <summary>In a real chase, shots follow a zombie's body as it leans, strides and blends from clip to clip.</summary>
public sealed class HitVolumeTests
{
    private const float ShotRadius = 0.03f;
    private const float EyeHeight = 1.6f;
    private const int Sides = 8;

    // Each is a point of a bone.
    private static readonly (string Bone, Vector3 Offset)[] targets =
    [
        ("Head", new(0, 0.18f, 0)), ("Head", new(0, 0.08f, 0.09f)), ("Chest", default), ("Hips", default),
        ("LeftShin", default), ("RightShin", default), ("LeftFoot", default), ("RightHand", default),
    ];

    [Fact]
    public void Shots_at_the_head_the_body_and_the_limbs_hit_from_every_side_as_it_walks_runs_and_attacks()
    {
        using var game = new MissionGame();
        game.Until(() => All(GameMatcher.ZombieData).Any(zombie => zombie.hasView));
        var zombie = All(GameMatcher.ZombieData).First(zombie => zombie.hasView).view.sceneObject;
        var bones = zombie.Require<SkinnedMeshRenderer>().Bones.OfType<Transform>().ToDictionary(it => it.Owner.Name);
        List<string> misses = [];

        for (var step = 0; step < 200; step++)
        {
            game.Seconds(0.1);
            misses.AddRange(
                from target in targets
                from side in Enumerable.Range(0, Sides)
                let bone = bones[target.Bone]
                where !IsHit(zombie, bone.Position + bone.Rotation.Turn(target.Offset), side)
                select $"{target} from side {side}");
        }

        // After 200 steps of 0.1 seconds the zombie must have reached the player; otherwise the
        // shots might have met it only while it walked.
        Assert.InRange(Vector3.Distance(zombie.Transform.Position, PlayerPosition), 1, 1.3f);
        Assert.True(misses.Count == 0, string.Join('\n', misses.CountBy(miss => miss)));
    }

    private static bool IsHit(SceneObject zombie, Vector3 point, int side)
    {
        const float Distance = 6;
        // Side 0 looks at the zombie from its front and each further side is 45 degrees round, so
        // side 4 is its back.
        var away = (zombie.Transform.Rotation * Rotations.FromEuler(0, side * 360f / Sides, 0)).Turn(Vector3.UnitZ);
        var eye = zombie.Transform.Position + (away * Distance) + (Vector3.UnitY * EyeHeight);
        var shot = new Cast(eye, Vector3.Normalize(point - eye), 2 * Distance, LayerMask.Of("Zombie"), ShotRadius);
        var hits = new CastHit[8];
        // Only the slots that the cast filled are read, as the rest have no collider. Any hit will
        // do, since another zombie may stand in the line.
        return hits.Take(Casts.All(shot, hits)).Any(hit => hit.Collider!.Owner == zombie);
    }
}

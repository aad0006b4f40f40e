/*
 * Checks that hits agree with the picture: a shot at a drawn triangle must hit, and a hit must lie
 * on a drawn triangle. The test brings one actor into several poses of several animation states,
 * and Drawn works out its skinned triangles from the mesh, bones and weights. Shoot casts spheres
 * with the rifle's own HitscanRadius at them, and IsOn judges the points that come back. The
 * triangles hold for a single pose, so they are taken after the frames have run and before the
 * first shot.
 */
using Nexo;
using Nexo.Animation;
using Nexo.Physics;
using Nexo.Rendering;

namespace ZarnShooter.Tests;

public sealed class DrawnHitTests
{
    private const float Tolerance = 0.035f;
    private const int Poses = 6;
    private const int ShotsPerPose = 150;

    [Theory]
    [InlineData("zombies/Zombie_WalkerMale", "Idle", "Walk", "Run", "Attack", "BeHit")]
    [InlineData("npc/Npc", "Idle", "Walk", "BeHit")]
    public void Shots_hit_an_actor_where_it_is_drawn_and_nowhere_else(string template, params string[] states)
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        var actor = BuiltInAssets.Require<Template>(template).Spawn();
        actor.Require<ActorBody>().Enabled = false;
        var animator = actor.Require<Animator>();
        animator.SetFloat("Speed", 2);
        var radius = BuiltInAssets.Require<AbilityAutoRifleSettings>(AbilityAutoRifleSettings.Path)
            .Settings.HitscanRadius;
        // The fixed seed repeats the same turns and shots on each run, so a failure can be
        // reproduced.
        var random = new Random(1);
        foreach (var state in states)
        {
            var flag = $"AnimState_{state}";
            for (var pose = 0; pose < Poses; pose++)
            {
                actor.Transform.Rotation = Rotations.FromEuler(0, 360 * random.NextSingle(), 0);
                Array.ForEach([.. animator.Controller!.Booleans], name => animator.SetBool(name, name == flag));
                // Must follow the loop above, which clears whatever boolean is not the state's own
                // flag.
                animator.SetBool("Standing", state is not ("Walk" or "Run"));
                animator.Play(state);
                // The wait grows with the pose: 1, 14, 27 up to 66 frames, but only 1, 4, 7 up to
                // 16 for BeHit. The state must still be the current one afterwards.
                game.Frames(1 + (pose * (state == "BeHit" ? 3 : 13)));
                Assert.Equal(state, animator.CurrentState.Name);
                var drawn = Drawn(actor.Require<SkinnedMeshRenderer>());
                for (var shot = 0; shot < ShotsPerPose; shot++)
                {
                    var eye = 5 * Rotations.FromEuler(-20, 360 * random.NextSingle(), 0).Turn(Vector3.UnitZ);
                    var (a, b, c) = drawn[random.Next(drawn.Length)];
                    var on = (a + b + c) / 3;
                    // Moves the aim by up to 0.2 along X and Z and not at all along Y, where 0.5
                    // minus Half is zero. Such a shot may rightly miss, so it is judged only if it
                    // hits.
                    var beside = on + (0.4f * (new Vector3(random.NextSingle(), 0.5f, random.NextSingle()) - Half));

                    Assert.True(Shoot(eye, on, out var hit), $"{state}: a shot passes through {on}.");
                    Assert.InRange(hit.Distance, 0, Vector3.Distance(eye, on));
                    if (Shoot(eye, beside, out hit))
                    {
                        // The cross product with a unit direction gives the distance of the hit
                        // point from the line of aim.
                        var stray = Vector3.Cross(Vector3.Normalize(beside - eye), hit.Point - eye).Length();
                        Assert.InRange(stray, 0, Tolerance);
                        Assert.True(IsOn(drawn, hit.Point), $"{state}: a shot hits thin air at {hit.Point}.");
                    }
                }
            }
        }

        bool Shoot(Vector3 from, Vector3 at, out CastHit hit) =>
            Casts.Closest(new Cast(from, at - from, 10, LayerMask.Of("Zombie"), radius), out hit);
    }

    private static Vector3 Half => new(0.5f);

    /// <summary>
    /// A point in a triangle splits it into three whose areas add up to the whole; from anywhere
    /// else the sum is larger. The small slack absorbs rounding.
    /// </summary>
    private static bool IsOn(Triangle[] drawn, Vector3 point) => drawn.Any(whole =>
        (whole with { A = point }).Area + (whole with { B = point }).Area + (whole with { C = point }).Area
        < whole.Area + 1e-5f);

    /// <summary>The body as the renderer bends it, without its shadow.</summary>
    private static Triangle[] Drawn(SkinnedMeshRenderer skin)
    {
        var mesh = skin.Mesh!;
        // Each bone's matrix takes the vertex from the bind pose to the world; their sum, scaled
        // by weight, moves it once.
        Vector3 Bent(int vertex) => Vector3.Transform(mesh.Positions[vertex], Enumerable.Range(0, BoneWeights.Count)
            .Select(slot => mesh.BoneWeights[vertex][slot])
            .Select(pull => mesh.BindPoses[pull.Bone] * skin.Bones[pull.Bone]!.LocalToWorld * pull.Weight)
            .Aggregate(Matrix4x4.Add));
        return
        [
            .. Enumerable.Range(0, mesh.SubMeshCount).Where(index => !skin.Materials[index]!.IsBlended)
                .SelectMany(index => mesh.GetIndices(index).ToArray().Select(Bent).Chunk(3))
                .Select(corners => new Triangle(corners[0], corners[1], corners[2])),
        ];
    }
}

/*
 * Plays zombies and survivors in a real battle and measures what can be seen or shot: sliding
 * feet, colliders, animation states, outfits and the meshes drawn at a distance. The tests spawn
 * actors through the fixture, let ticks pass where a clip has to play, then read bones, renderers
 * or the draw list. Bone and IsShot do the measuring that several tests share. xUnit creates the
 * class anew for each case, so no battle carries over into the next.
 */
using Nexo;
using Nexo.Physics;
using Nexo.Rendering;

namespace ZarnShooter.Tests;

/// <summary>The built models, clips and templates of the zombie and the survivor, as the battle plays them.</summary>
public sealed class ActorViewTests : IDisposable
{
    private const float RifleRadius = 0.1f;

    private readonly BattleFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Walk", 30, false)]
    [InlineData("Run", 15, false)]
    [InlineData("Walk", 30, true)]
    public void FeetOnTheGroundStayPutAndTheHeadCanBeShot(string state, float distance, bool isSurvivor)
    {
        game.SpawnPlayer();
        var start = new Vector3(0, 0, distance);
        var actor = isSurvivor ? game.SpawnNpc(start) : game.SpawnZombie(start);
        // The actor heads for the origin, where the player stands; the distance decides whether a
        // zombie walks or runs.
        actor.navMesh.Agent.Destination = Vector3.Zero;
        // Time to get under way, so that the frames measured below show a steady gait.
        game.Seconds(1.2);
        var toes = new[] { Bone(actor, "LeftFoot"), Bone(actor, "RightFoot") };
        var planted = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            var before = Array.ConvertAll(toes, Toe);
            game.Frames();
            Assert.Equal(state, actor.animator.Anim.CurrentState.Name);
            foreach (var (from, to) in before.Zip(toes.Select(Toe)))
            {
                Assert.True(to.Y > -0.01f, $"a toe is {-to.Y} m under the ground");
                // Only a toe within a millimetre of the ground both before and after the frame
                // counts as planted; one that is landing or lifting may move freely.
                if (Math.Max(from.Y, to.Y) < 0.001f)
                {
                    planted++;
                    Assert.InRange(Vector3.Distance(from, to), 0, 0.004f);
                }
            }

            // A point on the face in the head bone's own space, so it follows the nodding of the
            // clip.
            var face = Bone(actor, "Head").PointToWorld(new Vector3(0, 0.12f, 0.1f));
            Assert.True(IsShot(face), $"a shot from the side passes through the face at {face}");
        }

        // Two feet over 90 frames give 180 samples at most. The lower bound keeps the sliding
        // check from passing because no toe ever touched down.
        Assert.InRange(planted, 30, 180);

        static Vector3 Toe(Transform foot) => foot.PointToWorld(new Vector3(0, -0.085f, 0.19f));
    }

    /// <summary>
    /// Follows one zombie from a deadly hit through its fall to its return from the pool.
    /// </summary>
    [Fact]
    public void TheDeadLieOnTheGroundInNobodysWayAndComeBackSolid()
    {
        var (place, chest) = (new Vector3(40, 0, 40), new Vector3(40, 1.2f, 40));
        var zombie = game.SpawnZombie(place);
        var view = zombie.view.sceneObject;
        zombie.beHit.At.Add(new HitData(default, default, 100));
        game.Frames(2);
        // Two ticks after the hit the fall has barely begun, yet shots must already pass through.
        Assert.False(IsShot(chest));
        game.Seconds(1.5);
        // The floor is at y = 0, so the head bone has to rest 5 to 25 cm above it, neither sunk in
        // nor propped up.
        Assert.InRange(Bone(zombie, "Head").Position.Y, 0.05f, 0.25f);

        // The object goes inactive once the body is cleared away. The next spawn must hand out the
        // same object, with its colliders working again.
        game.Until(() => !view.Active);
        Assert.Same(view, game.SpawnZombie(place).view.sceneObject);
        Assert.True(IsShot(chest));
    }

    /// <summary>
    /// A light hit plays its reaction and returns to idle within three seconds; a deadly one must
    /// still be in its state by then.
    /// </summary>
    [Theory]
    [InlineData(10, "BeHit", "Idle")]
    [InlineData(100, "Dead", "Dead")]
    public void ASurvivorReactsToAShot(int damage, string first, string later)
    {
        var survivor = game.SpawnNpc(new Vector3(40, 0, 40));
        survivor.beHit.At.Add(new HitData(default, default, damage));
        game.Frames(2);
        Assert.Equal(first, survivor.animator.Anim.CurrentState.Name);
        game.Seconds(3);
        Assert.Equal(later, survivor.animator.Anim.CurrentState.Name);
    }

    [Fact]
    public void ACrowdIsDressedApartAndOutOfStepOnOneSkeleton()
    {
        var crowd = Enumerable.Range(0, 24).Select(i => game.SpawnZombie(new Vector3(2 * i, 0, 0))).ToList();
        var skins = crowd.ConvertAll(zombie => zombie.view.sceneObject.Require<SkinnedMeshRenderer>());
        var outfits = skins.Select(skin => skin.Mesh!).Distinct().ToList();
        Assert.True(outfits.Count > 2 && skins.DistinctBy(skin => skin.Color).Count() > 2);
        // Equal bind poses let any outfit be worn on the same bones without distorting it.
        Assert.All(outfits, outfit => Assert.Equal(outfits[0].BindPoses, outfit.BindPoses));
        Assert.All(outfits, outfit => Assert.Equal(2, outfit.SubMeshCount));

        // All phases are read in the same frame, so a wide spread means that the crowd does not
        // move in step.
        var phases = crowd.ConvertAll(zombie => zombie.animator.Anim.CurrentState.NormalizedTime);
        Assert.True(phases.Max() - phases.Min() > 0.6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FromAfarAnActorIsDrawnInALighterLikenessOnTheSameBones(bool isSurvivor)
    {
        var place = new Vector3(40, 0, 40);
        var actor = (isSurvivor ? game.SpawnNpc(place) : game.SpawnZombie(place)).view.sceneObject;
        var wardrobe = actor.Require<Wardrobe>();
        (Mesh[] Outfits, float MostOfNear)[] lighter = [(wardrobe.Likenesses[0].Outfits, 0.75f),
            (wardrobe.Likenesses[1].Outfits, 0.6f)];
        Assert.Equal(lighter.Length, wardrobe.Likenesses.Length);
        foreach (var (likenesses, mostOfNear) in lighter)
        {
            // Likenesses pair with outfits by index, so the lists must be equally long and in the
            // same order.
            Assert.Equal(wardrobe.Outfits.Length, likenesses.Length);
            Assert.All(wardrobe.Outfits.Zip(likenesses), pair =>
            {
                Assert.Equal(pair.First.BindPoses, pair.Second.BindPoses);
                Assert.Equal(pair.First.SubMeshCount, pair.Second.SubMeshCount);
                // An outfit of 1000 indices may keep at most 750 in the first likeness and 600 in
                // the second.
                Assert.InRange(pair.Second.IndexCount, 1, pair.First.IndexCount * mostOfNear);
            });
        }

        (game.Window.Width, game.Window.Height) = (1280, 800);
        var camera = new SceneObject("Camera").Add<Camera>().Transform;
        var list = new DrawList();
        var outfit = actor.Require<SkinnedMeshRenderer>().Mesh!;
        var worn = Array.IndexOf(wardrobe.Outfits, outfit);
        var (far, farthest) = (lighter[0].Outfits[worn], lighter[1].Outfits[worn]);
        (float Distance, Mesh Drawn)[] views =
            [(3, outfit), (4.9f, outfit), (5.1f, far), (9.9f, far), (10.1f, farthest), (30, farthest)];
        // The distances lie just either side of 5 and 10: at 4.9 the outfit itself is drawn, at
        // 5.1 its first likeness and at 10.1 its second.
        foreach (var (distance, drawn) in views)
        {
            // At the feet, so that the distance is the one written.
            camera.SetLocal(place - (distance * Vector3.UnitZ), Quaternion.Identity, Vector3.One);
            // No frame runs between the camera's moves, so building the list has to choose the
            // mesh by itself.
            list.Build();
            var skins = list.Items.ToArray().Where(item => !item.Geometry.Bones.IsEmpty);
            // The submeshes are separate items of one mesh. Single also fails if two likenesses
            // are drawn at once.
            Assert.Same(drawn, skins.Select(item => item.Geometry.Mesh).Distinct().Single());
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AWardrobeWithTooFewOrTooManyLikenessesNamesTheRendererThatWearsThem(int count)
    {
        var actor = new SceneObject("Walker");
        actor.Add<SkinnedMeshRenderer>();
        var (far, farthest) = (Renderer("Far"), Renderer("Farthest"));
        Mesh[] outfits = [new(), new()];
        // "Far" gets the right number, so only "Farthest" can be at fault. The error is expected
        // as soon as the component is added, without a frame.
        actor.Add<Wardrobe>(wardrobe =>
        {
            wardrobe.Outfits = outfits;
            wardrobe.Likenesses =
            [
                new() { Renderer = far, Outfits = outfits },
                new() { Renderer = farthest, Outfits = [.. Enumerable.Range(0, count).Select(_ => new Mesh())] },
            ];
        });
        Assert.Contains($"has 2 outfits but {count} likenesses in \"Farthest\"", game.Log.TakeError());

        static SkinnedMeshRenderer Renderer(string name) => new SceneObject(name).Add<SkinnedMeshRenderer>();
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 4)]
    public void ACrowdWearsEveryOutfitBeforeAnyTwice(bool isSurvivor, int count)
    {
        // ToArray spawns each actor once; left lazy, every later pass over the crowd would spawn
        // more.
        var crowd = Enumerable.Range(0, count).Select(n => new Vector3(3 * n, 0, 30))
            .Select(place => (isSurvivor ? game.SpawnNpc(place) : game.SpawnZombie(place)).view.sceneObject)
            .ToArray();
        var outfits = crowd[0].Require<Wardrobe>().Outfits;

        var wearers = crowd.GroupBy(actor => actor.Require<SkinnedMeshRenderer>().Mesh).ToArray();

        Assert.Equal(outfits.Length, wearers.Length);
        // The count has to be a multiple of the number of outfits: 8 actors in 4 outfits make 2
        // wearers each, but 3 outfits could not share 8 evenly.
        Assert.All(wearers, outfit => Assert.Equal(count / outfits.Length, outfit.Count()));
    }

    /// <summary>
    /// Throws unless exactly one bone has the name.
    /// </summary>
    private static Transform Bone(GameEntity actor, string name) =>
        actor.view.sceneObject.Require<SkinnedMeshRenderer>().Bones.Single(bone => bone!.Name == name)!;

    /// <summary>
    /// Sweeps a rifle shot's width along X, from 1 m before the point to 1 m past it. Survivors are
    /// tested on the "Zombie" layer too. One hit slot is enough, as only hit or miss matters.
    /// </summary>
    private static bool IsShot(Vector3 point) => Casts.All(
        new Cast(point - Vector3.UnitX, Vector3.UnitX, 2, LayerMask.Of("Zombie"), RifleRadius), new CastHit[1]) > 0;
}

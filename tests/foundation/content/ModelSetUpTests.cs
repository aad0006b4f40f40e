/*
 * Checks the components that prepare character and weapon models: merged body parts, collider
 * types, ragdoll bones, the orbit camera and materials found by name. Each test adds the component
 * to a new scene object in the HeadlessGame, then calls it directly or lets input and game time
 * act on it. The two files given to the game serve the material test alone.
 */
using Nexo;
using Nexo.Physics;
using Nexo.Rendering;

namespace ZarnLibs.Tests;

public sealed class ModelSetUpTests : IDisposable
{
    private readonly HeadlessGame game = new(
        ("Weapon/AR160/Material/Steel.json", """{ "type": "Material" }"""),
        ("Weapon/AR160/Material/Sling.json", """{ "type": "Template" }"""));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With 11 sub-meshes a limb has two versions: the head takes 1 while its points are above zero
    /// and 2 at -1, the left leg 9 at 1 and 10 at 0. With 6 there is one per limb, and the leg at
    /// zero is left out. With one there is just the body.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 0, new[] { 0, 1, 3, 5, 7, 10 })]
    [InlineData(11, -1, 1, new[] { 0, 2, 3, 5, 7, 9 })]
    [InlineData(6, 1, 0, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(1, 1, 1, new[] { 0 })]
    public void The_limbs_that_are_left_are_merged_into_the_body(int subMeshes, int head, int leftLeg, int[] merged)
    {
        // Each sub-mesh is one triangle, made of its own number.
        static int[] Triangles(IEnumerable<int> parts) => [.. parts.SelectMany(part => new[] { part, part, part })];
        var mesh = new Mesh
        {
            Indices = Triangles(Enumerable.Range(0, subMeshes)),
            SubMeshes = [.. Enumerable.Range(0, subMeshes).Select(part => new SubMesh(3 * part, 3))],
        };
        var merge = new SceneObject("Zombie").Add<MergeSubMesh>();
        merge.SkinnedMesh = merge.Owner.Add<SkinnedMeshRenderer>(skin => skin.Mesh = mesh);
        Assert.Contains("InitData", Assert.Throws<InvalidOperationException>(merge.MergeMesh).Message);

        merge.InitData();
        merge.MergeMesh();
        (merge.headHP, merge.lLegHP) = (head, leftLeg);
        // Merging again has to start from the parts as they were, since a limb in the first merge
        // may be gone now.
        merge.MergeMesh();

        Assert.Equal(Triangles(merged), mesh.GetIndices(0).ToArray());
        // The other sub-meshes keep their own triangles; only the first receives the merge.
        Assert.All(Enumerable.Range(1, subMeshes - 1), i => Assert.Equal([i, i, i], mesh.GetIndices(i).ToArray()));
    }

    [Fact]
    public void A_collider_has_the_type_at_its_place_in_the_list()
    {
        var map = new SceneObject("Zombie").Add<CharacterColliderType>();
        var (head, hand) = (map.Owner.Add<SphereCollider>(), map.Owner.Add<SphereCollider>());
        Assert.Equal(ColliderType.None, map.GetTypeOfCollider(head));
        Assert.StartsWith("Chua co thong tin colliders", game.Log.TakeError());

        map.ListCollider.Add(head);
        map.CharacterColliderTypes.Add(new(hand, ColliderType.Head));
        // Only the place counts: head is first in the list and gets the first type, although that
        // entry names hand.
        Assert.Equal(ColliderType.Head, map.GetTypeOfCollider(head));
        Assert.Equal(ColliderType.None, map.GetTypeOfCollider(hand));

        map.ListCollider.Add(hand);
        // The list now has two colliders but there is one type entry, so the second place has no
        // type.
        Assert.Throws<InvalidOperationException>(() => map.GetTypeOfCollider(hand));
    }

    [Fact]
    public void A_ragdolls_active_bones_are_found_by_name_and_stand_still_while_kinematic()
    {
        var ragdoll = new SceneObject("Zombie").Add<ZombieSetUp>();
        var head = new SceneObject("Bip001 Head", ragdoll.Transform);
        var pelvis = new SceneObject("Bip001 Pelvis", ragdoll.Transform) { Active = false };
        pelvis.Add<MovingBody>().Owner.Add<SphereCollider>();
        head.Add<MovingBody>().Velocity = Vector3.UnitY;

        ragdoll.SetRigidbodyIKStatus(true);
        game.Seconds(0.2);
        Assert.Equal(Vector3.Zero, head.Transform.Position);
        ragdoll.SetRigidbodyIKStatus(false);
        game.Seconds(0.2);
        Assert.True(head.Transform.Position.Y > 0);

        // The collider is added only now, after the ragdoll has been in use, and must still be
        // found.
        Assert.Same(head.Add<SphereCollider>(), ragdoll.GetColliderPart(BonesColliderFriendlyName.Head));
        // The pelvis has a collider, but its object is inactive and does not count.
        Assert.Null(ragdoll.GetColliderPart(BonesColliderFriendlyName.Pelvis));
        Assert.Equal((13, -1), (ragdoll.GetPartType(head.Transform), ragdoll.GetPartType(ragdoll.Transform)));
    }

    [Fact]
    public void The_orbit_turns_only_while_the_button_is_held_and_keeps_an_upward_start()
    {
        var orbit = new SceneObject("Orbit").Add<CameraController>();
        orbit.Transform.LocalEuler = new Vector3(-10, 30, 0);
        // The button is still up, so this long move must turn nothing. Of the next one, 60 units
        // make 10 degrees, from 30 to 40.
        game.MoveMouse(600, 600);
        game.Hold(MouseButton.Primary);
        game.MoveMouse(60, 0);
        Assert.Equal(-10, orbit.rotX, 0.01f);
        Assert.Equal(40, orbit.Transform.Rotation.ToEuler().Y, 0.01f);

        game.MoveMouse(0, -6000);
        // The pitch stops at 80, however far the mouse goes.
        Assert.Equal(80, orbit.Transform.Rotation.ToEuler().X, 0.01f);
    }

    [Fact]
    public void A_part_takes_its_materials_by_name_with_gaps_for_what_is_none()
    {
        var renderer = new SceneObject("Part").Add<MeshRenderer>();
        renderer.Owner.Add<PartMaterialPath>().matPaths = ["Missing", "Steel", "Sling"];
        // The paths are filled in after the component is added, and a frame has to run before the
        // materials are there.
        game.Frames();
        // Sling exists but is a Template, so it leaves a gap just like the name that is not found.
        Assert.Equal([null, BuiltInAssets.Require<Material>("Weapon/AR160/Material/Steel"), null], renderer.Materials);
    }
}

/*
 * Builds resources into bundles, opens them through BundledResourceManager and assembles a gun
 * from them. The constructor writes a shared set: the Frame with its places, the Barrel to hang on
 * it, the Steel material and the Client registry. WriteGun adds the configuration that joins them,
 * with the materials each test wants. Tests must build before they play, and play before they
 * create a manager.
 */
using Nexo;
using Nexo.Rendering;
using ZarnLibs;

namespace ZarnShooter.Content.Tests;

public sealed class ResourceBundleTests : IDisposable
{
    private readonly Workshop shop = new();

    public ResourceBundleTests()
    {
        // Barrel has one empty material slot and asks for three bones, of which Lost exists
        // nowhere in Frame.
        shop.Write("content/builtin/Barrel.json", """
            { "type": "Template", "components": {
              "SkinnedMeshRenderer": { "Materials": [null] },
              "BoneRemap": { "listBonePaths": ["Root", "Lost", "Bolt"] } } }
            """);
        // The null entry stands before the config, so a search by type has to get past it.
        shop.Write("content/resources/Client.json", """
            { "type": "AssetRegistryRoot", "assetRegistries": [null, { "type": "GunExportConfig" }] }
            """);
        shop.Write("content/resources/paint/Steel.json", """{ "type": "Material", "Unlit": true }""");
        shop.Write("content/resources/Frame.json", """
            { "type": "Template",
              "components": { "GunParts": { "PartTransforms": [{ "PartIndex": 3, "Transform": "@Muzzle" }] } },
              "children": [
                { "name": "Muzzle" }, { "name": "Root", "children": [{ "name": "Bolt", "active": false }] }] }
            """);
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void EachResourceIsOpenedOnceByItsGuidAndAMissingBundleIsNamed()
    {
        Assert.Empty(shop.Build());
        using var game = shop.Play();
        var manager = new BundledResourceManager(BundledResourceManager.ClientRegistry);
        var steel = manager.Require<Material>(new WeakAssetReference("paint/Steel"));
        // Steel is loaded before its folder is deleted and Frame is not. Steel must then come from
        // memory, as the same object, while Frame must fail.
        Directory.Delete(Path.Combine(shop.Output, "streaming/AssetBundles/BundledResources/Client_Assets"), true);

        Assert.Same(steel, manager.LoadSingleAssetResource(WeakBase.GuidOf("paint/Steel")));
        var places = manager.GetResourceRegistry<GunExportConfig>()!.GunMeshExportConfig;
        // Client.json gives no places. The 3 comes from PartIndex in Frame, whose bundle is gone
        // by now, so the build must have put it into the registry.
        Assert.Equal(3, places.GetAttachIDByName("Pos_Muzzle"));
        Assert.Null(manager.GetResourceRegistry<DataAsset>());
        Assert.Null(manager.LoadSingleAssetResource(""));
        Assert.Matches("\"Frame\".*no such file", Fails(() => manager.Require<Template>(new Weak<Template>("Frame"))));
        // A path is not accepted where a GUID is expected, whereas an empty one just gives null,
        // as checked above.
        Assert.Contains("GUID", Fails(() => manager.LoadSingleAssetResource("../Client")));
        Assert.Contains("AssetBundles/Server", Fails(() => new BundledResourceManager("Server")));

        manager.Shutdown();
        Assert.Null(manager.GetResourceRegistry<GunExportConfig>());
        // Shutting down empties the registry, but a material that was handed out earlier stays
        // usable.
        Assert.True(steel.Unlit);
    }

    [Fact]
    public void TheCheckFindsReferencesToNothingOrToAnotherTypeAndMistakesInResources()
    {
        WriteGun("{ \"material\": \"paint/Brass\" },\n{ \"material\": \"Frame\" }");
        shop.Write("content/resources/paint/Rust.json", """{ "type": "Material", "Shine": 1 }""");

        Assert.Collection(
            shop.Build(),
            line => Assert.Matches(@"^builtin/Gun.json\(3\).*no ""paint/Brass""", line),
            line => Assert.Matches(@"^builtin/Gun.json\(4\).*""Frame"" is not a Material", line),
            line => Assert.Matches(@"^resources/paint/Rust.json\(1\).*Shine", line));
    }

    /// <summary>
    /// Barrel has one material slot. One configured material fits and is applied; two do not fit,
    /// and the slot stays null without an error in the log.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AGunIsAssembledBoundAndTurnedAndPaintedIfTheCountsAgree(int materials, bool isPainted)
    {
        WriteGun(string.Join(',', Enumerable.Repeat("""{ "material": "paint/Steel" }""", materials)));
        Assert.Empty(shop.Build());
        using var game = shop.Play();
        var manager = new BundledResourceManager(BundledResourceManager.ClientRegistry);
        var gun = manager.Require<Template>(new WeakAssetReference("Frame")).Spawn();
        var bare = new SceneObject("Bare");

        // Bare has no GunParts and no places. Loading the same guns onto it must neither turn it
        // nor log anything.
        foreach (var frame in (SceneObject[])[gun, bare])
        {
            frame.Add<LoadGunConfigs>().Load(manager, BuiltInAssets.Require<GunConfigs>("Gun").gunDatas);
        }

        // Only one barrel appears although two are configured: part 3 has a place in Frame, at
        // Muzzle, and part 7 has none.
        var barrel = Assert.Single(gun.GetAllInTree<SkinnedMeshRenderer>());
        Assert.Equal("Frame/Muzzle/Barrel", barrel.Owner.Path);
        Assert.Equal(isPainted, Assert.Single(barrel.Materials) is not null);
        // Bones are found outside Muzzle, where Root is, and on inactive objects such as Bolt. A
        // missing bone leaves null at its index, so the later ones keep their positions.
        Assert.Equal(["Root", null, "Bolt"], barrel.Bones.Select(bone => bone?.Name));
        Assert.EndsWith("Can't find bone: Lost Model name: Muzzle", Assert.Single(game.Log.TakeErrors()));
        Assert.Equal((270, 0), (MathF.Round(gun.Transform.LocalEuler.Y), bare.Transform.LocalEuler.Y));
    }

    /// <summary>
    /// Throws accepts exactly ContentException, so any other exception fails the test.
    /// </summary>
    private static string Fails(Func<object?> load) => Assert.Throws<ContentException>(load).Message;

    private void WriteGun(string materials) => shop.Write("content/builtin/Gun.json", $$"""
        { "type": "GunConfigs", "gunDatas": { "meshes": [
          { "GunMeshType": { "MeshType": 7 }, "mesh": "Barrel" },
          { "GunMeshType": { "MeshType": 3 }, "mesh": "Barrel", "materials": [{{materials}}] }] } }
        """);
}

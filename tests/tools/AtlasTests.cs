/*
 * Checks the helpers behind the atlas tool: UVLayout cuts requested rectangles out of its list of
 * free ones, NameManager hands out distinct names, and MaterialGroup collects the meshes below its
 * object, asking UVAtlas whether that object is an atlas result. All of them keep state between
 * calls, so the order of calls in a test decides what it may expect.
 */
using CsCheck;

namespace ZarnShooter.Tools.Tests;

public sealed class AtlasTests
{
    [Fact]
    public void PackedRectanglesNeverOverlapOrLeaveTheLayout() =>
        Gen.Select(Gen.Int[1, 40], Gen.Int[1, 40], Gen.Int[0, 9]).Array[1, 80].Sample(requests =>
        {
            var layout = new UVLayout(7, 0, 100, 70);
            HashSet<(int X, int Y)> taken = [];
            foreach (var (w, h, kind) in requests)
            {
                // Must be read before the request is made, since placing cuts the free list. An
                // add has to succeed exactly when one free rectangle holds the size without
                // turning it.
                var fits = layout.FreeRegions.Any(free => free.W >= w && free.H >= h);
                var placed = kind switch
                {
                    0 => layout.AddRegionRow(w, h),
                    1 => layout.AddRegionCol(w, h),
                    _ => layout.AddRegion(w, h),
                };
                Assert.Equal(fits, placed is not null);
                if (placed is not null)
                {
                    Assert.Equal((w, h, 7), (placed.W, placed.H, placed.GroupID));
                    Assert.True(placed is { X: >= 0, Y: >= 0 } && placed.X + w <= 100 && placed.Y + h <= 70);
                    // Add returns false for a cell already taken, so an overlap fails. With w = 3,
                    // i = 4 is the cell (1, 1).
                    Assert.True(
                        Enumerable.Range(0, w * h).All(i => taken.Add((placed.X + (i % w), placed.Y + (i / w)))));
                }
            }
        });

    [Fact]
    public void TheOldestFreeRectangleThatFitsIsCut()
    {
        var layout = new UVLayout(0, 0, 256, 256);
        layout.AddRegion(100, 50);
        var second = layout.AddRegion(156, 32)!;
        // 64 is too tall for the piece 18 high left beside the first rectangle, so the row comes
        // from (0, 50, 256, 206) and uses up its full width, leaving (0, 114, 256, 142). The
        // column then takes 56 off that at full height.
        layout.AddRegionRow(64, 64);
        layout.AddRegionCol(56, 20);

        Assert.Equal((new Vector2(100 / 256f, 0), new Vector2(1, 0.125f)), (second.GetUVMin(), second.GetUVMax()));
        Assert.Equal([(100, 32, 156, 18), (56, 114, 200, 142)], layout.FreeRegions.Select(r => (r.X, r.Y, r.W, r.H)));
    }

    [Fact]
    public void NamesAreCleanedAndNumbered()
    {
        var names = new NameManager();
        string[] asked = ["Rock", "Rock", "Rock", "(Clone)", "---", "old car (2).json"];

        Assert.Equal(
            ["Rock", "Rock_1", "Rock_2", "Clone", "Spare", "old_car__2_"],
                asked.Select(name => names.GetName(name, "Spare")));
    }

    [Fact]
    public void AGroupCollectsItsMeshesDownToTheNextGroupUnlessItIsAnAtlasResult()
    {
        using var yard = new Yard();
        var mesh = Cards.NewMesh();
        var props = Enumerable.Range(0, 5).Select(_ => yard.Place(mesh)).ToArray();
        // A group of its own takes this prop out of the outer one; the next line disables one prop
        // and strips another of its mesh, so only the first two remain.
        props[2].Owner.Add<MaterialGroup>();
        (props[3].Enabled, props[4].Mesh) = (false, null);
        var (group, atlas) = (yard.Source.Add<MaterialGroup>(), yard.Tool.Add<UVAtlas>());
        (group.Group, group.GroupID) = (MaterialGroup.AtlasGroup.Wall, 7);

        group.UpdateMeshFilterList(atlas);
        Assert.Equal(props[..2], group.MeshFilters);
        Assert.Equal(["Warning: Mesh Prop from obj Prop is exist", "Missing mesh : Prop"], yard.Log.Lines);
        Assert.Equal(4007, group.GetGroupID());

        var original = new SceneObject("Original") { Active = false };
        atlas.AddBaseObject(original);
        atlas.AddAtlasObject(yard.Source);
        // The list was filled above, so this update must also empty it.
        group.UpdateMeshFilterList(atlas);
        Assert.Empty(group.MeshFilters);

        atlas.RemoveAllAtlasObject();
        Assert.True(yard.Source.IsDestroyed && original.Active && !atlas.IsAtlasObject(yard.Source));
    }
}

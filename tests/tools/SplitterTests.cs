/*
 * Checks the splitters, which cut the static meshes below a source object by a plane, a box or a
 * grid of cells and put the pieces in named groups below the tool object. The random tests note
 * the drawn surface before the split and compare it with the result, then check that each group
 * stays on its own side. The others cover what surrounds a cut: which objects are taken, how cells
 * are numbered, moving whole objects, chaining splitters, batching afterwards, and failing before
 * anything has changed.
 */
using CsCheck;

namespace ZarnShooter.Tools.Tests;

public sealed class SplitterTests
{
    private const float Rounding = 1e-3f;

    [Fact]
    public void APlaneKeepsAreaAndWindingAndPutsEachPieceOnItsSide() =>
        Gen.Select(Yard.Meshes, Yard.Points, Gen.Int[0, 24], Gen.Bool, Gen.Bool).Sample((mesh, at, turn, x, z) =>
        {
            using var yard = new Yard();
            yard.Place(mesh).Transform.LocalScale = new Vector3(x ? -1 : 1, 1, 1);
            // Mirrors on the prop and on its parent combine: one alone flips the winding, both
            // together cancel out.
            yard.Source.Transform.LocalScale = new Vector3(1, 1, z ? -1 : 1);
            var plane = new SceneObject("Plane").Transform;
            (plane.Position, plane.Rotation) = (at, Rotations.FromEuler(15 * turn, 30 * turn, 0));
            // Taken before the split, which switches the source off.
            var before = Yard.Drawn(yard.Source);
            var splitter = yard.Splitter<MeshPlaneSplitter>();
            splitter.Plane = plane.Owner;

            splitter.Split();

            Assert.False(yard.Source.Active);
            Yard.AssertSameSurface(before, Yard.Drawn(yard.Tool));
            // The cut is the plane object's local XZ plane, so local Y tells the side. The margin
            // allows for corners made on the cut itself.
            Assert.All(Yard.Corners(yard.Group("Left")), p => Assert.True(plane.PointToLocal(p).Y < Rounding));
            Assert.All(Yard.Corners(yard.Group("Right")), p => Assert.True(plane.PointToLocal(p).Y > -Rounding));

            // The coordinates were made from the positions, so at a new vertex they must still match.
            var corners = yard.Tool.GetAllInTree<MeshRenderer>().SelectMany(r => r.Mesh!.Uvs.Zip(r.Mesh.Positions));
            // Only Y is compared, because the scales above may mirror X but leave Y as it was in
            // the mesh.
            Assert.All(corners, corner => Assert.Equal(corner.Second.Y, corner.First.Y, 0.02f));
        });

    [Fact]
    public void CellsKeepAreaAndWindingAndEachHoldsOnlyItsOwnPieces() =>
        Gen.Select(Yard.Meshes, Gen.Int[1, 4].Array[3]).Sample((mesh, counts) =>
        {
            const float Half = 6;
            using var yard = new Yard();
            var before = Yard.Drawn(yard.Place(mesh).Owner);
            var splitter = yard.Cells(new Vector3(2 * Half));
            (splitter.NumRowX, splitter.NumRowY, splitter.NumRowZ) = (counts[0], counts[1], counts[2]);
            // Points reach 8 and the box only 6, so some pieces fall outside. They must become an
            // object here, or the total area would come up short.
            splitter.CreateOutsideObject = true;

            splitter.Split();

            Yard.AssertSameSurface(before, Yard.Drawn(yard.Tool));
            Assert.Empty(splitter.GetNextSpliterData());
            var size = new Vector3(2 * Half) / new Vector3(counts[0], counts[1], counts[2]);
            foreach (var name in yard.GroupNames().Where(name => name.Contains("_Inside_")))
            {
                var box = Bounds.Of([.. Yard.Corners(yard.Group(name))]);
                // Finds the cell from the middle of the pieces: with 4 cells of size 3, a middle
                // at -1 gives 5 / 3, cut to 1, which is the cell from -3 to 0. Flat pieces on a
                // border may be given the neighbour, but its grown box still holds them.
                var index = Vector3.Truncate((box.Center + new Vector3(Half)) / size);
                var cell =
                    Bounds.Around(((index + new Vector3(0.5f)) * size) - new Vector3(Half), size).Grown(Rounding);
                Assert.True(cell.Contains(box.Min) && cell.Contains(box.Max), $"{name} fills {box}.");
            }

            // Tests the middle of each piece, as the corners of an outside piece may lie on the
            // box. The box is shrunk a little for the same reason.
            Assert.All(Yard.Drawn(yard.Group("Source_Outside")), piece =>
                Assert.False(
                    Bounds.Around(default, new(2 * (Half - Rounding))).Contains((piece.A + piece.B + piece.C) / 3)));
        });

    [Fact]
    public void CellsAreNumberedFromHighXAndLowZAndThenBatched()
    {
        using var yard = new Yard();
        var ground = yard.Place(Terrain.Rolling(5, 39));
        ground.LightmapIndex = 2;
        // Red repeats the first texture coordinate, so after the cut the two must still agree at
        // new vertices.
        ground.Mesh!.Colors = Array.ConvertAll(ground.Mesh.Uvs, uv => new Color(uv.X, 0, 0));
        var splitter = yard.Cells(new Vector3(40));
        splitter.KeepColors = true;
        // Its presence on the tool object is enough for Split to batch the cells as well.
        yard.Tool.Add<MaterialBatcher>();

        splitter.Split();

        var batches = yard.Tool.GetAllInTree<MeshRenderer>().FindAll(r => r.Name.Contains(MaterialBatcher.RunMark));
        Assert.Equal(Enumerable.Range(0, 16).Select(n => $"Source_Inside_{n}_group_0_1"), batches.Select(r => r.Name));
        // X falls within a row and Z rises from row to row: cell 5 has its middle at 15 - 10 = 5
        // and 10 - 15 = -5.
        Assert.Equal(
            Enumerable.Range(0, 16).Select(n => (15f - (n % 4 * 10), (n / 4 * 10) - 15f)),
            batches.Select(r => (MathF.Round(r.Bounds.Center.X), MathF.Round(r.Bounds.Center.Z))));
        Assert.All(batches, batch => Assert.Equal(2, batch.LightmapIndex));
        Assert.All(batches[5].Mesh!.Uvs.Zip(batches[5].Mesh!.Colors), v =>
            Assert.Equal(v.First.X, v.Second.R, Rounding));
        Assert.False(splitter.Bound!.Enabled);
    }

    [Theory]
    [InlineData(true, "Inside", "Outside")]
    [InlineData(false, "Left", "Right")]
    public void ALaterSplitterOfAChainCutsTheLeftover(bool isBox, string first, string second)
    {
        using var yard = new Yard();
        var before = Yard.Drawn(yard.Place(Terrain.Rolling(6, 40)).Owner);
        var cells = yard.Cells(new Vector3(10));
        // The later splitter is given no source, so it has only what the cells leave over. The
        // tool serves as a level plane through the origin, which the rolling ground crosses.
        BaseSplitter later = isBox
            ? yard.Tool.Add<MeshBoxSplitter>(s => s.BoxSpliter = yard.Tool.Add<BoxVolume>(box => box.Size = new(20)))
            : yard.Tool.Add<MeshPlaneSplitter>(s => s.Plane = yard.Tool);

        // The empty entries must be passed over without breaking the chain.
        yard.Tool.Add<MultiSplitter>(chain => chain.ArraySpliter = [null, cells, null, later]).Split();

        Yard.AssertSameSurface(before, Yard.Drawn(yard.Tool));
        Assert.All([first, second], name => Assert.NotEmpty(Yard.Drawn(yard.Group(name))));
    }

    /// <summary>
    /// Prop 0 holds the detail levels, and only the renderer of its first level, prop 1, is taken.
    /// Prop 2 is the coarser level, 3 is inactive, 4 is ignored and 5 is not static. Prop 6 is not
    /// static either, but its ContainerObject lets it in.
    /// </summary>
    [Fact]
    public void TheWalkLeavesOutCoarseIgnoredInactiveAndMovingObjects()
    {
        using var yard = new Yard();
        var props = Enumerable.Range(0, 7).Select(i => yard.Place(Cards.NewMesh(), isStatic: i < 5)).ToArray();
        props[1].Transform.SetParent(props[0].Transform, keepWorldPose: true);
        props[2].Transform.SetParent(props[0].Transform, keepWorldPose: true);
        props[0].Owner.Add<DetailGroup>().Levels = [new() { Renderers = [props[1]] }, new() { Renderers = [props[2]] }];
        props[3].Owner.Active = false;
        props[6].Owner.Add<ContainerObject>();
        var splitter = yard.Splitter<BaseSplitter>();
        splitter.IgnoreObject = [props[4].Owner];

        Assert.Equal([props[1], props[6]], splitter.GetInputMeshFilter());
    }

    /// <summary>
    /// Objects that are not static are moved whole even by an ordinary split, static ones when
    /// ReGroupOnly is set.
    /// </summary>
    [Theory]
    [InlineData(false, "Dynamic")]
    [InlineData(true, "Static")]
    public void WholeObjectsMoveUnderTheirCellsContainer(bool regroups, string kind)
    {
        using var yard = new Yard();
        Vector3[] places = [new(12, 0, -12), new(16, 0, -14), new(-12, 0, -12), new(90, 0, 0)];
        var props = Array.ConvertAll(places, place => yard.Place(Cards.NewMesh(), place, isStatic: regroups));
        var splitter = yard.Cells(new Vector3(40));
        splitter.ReGroupOnly = regroups;

        splitter.Split();

        // Containers count differently from cut cells, from low X: column 3 of four cells each
        // gives 3 * 4 + 0 = 12. The prop at X = 90 is outside the box and keeps its parent.
        Assert.Equal([$"{kind}12", $"{kind}12", $"{kind}0", "Source"], props.Select(p => p.Transform.Parent!.Name));
        Assert.Equal(places, props.Select(prop => prop.Transform.Position));
        var area = yard.Group($"{kind}12").Require<OcclusionArea>();
        // The two cards span X 11.5 to 16.5 and Z -14 to -12, so their middle is (14, 0, -13).
        // Measured from the cell's middle at (15, 0, -15), that is (-1, 0, 2).
        Assert.Equal(
            (new Vector3(-1, 0, 2), new Vector3(5, 1, 2), regroups), (area.Center, area.Size, area.Owner.IsStatic));
    }

    [Fact]
    public void AMeshWithoutTextureCoordinatesIsNamedAndNothingChanges()
    {
        using var yard = new Yard();
        // A sound mesh comes first, so a split that checked each mesh only on reaching it could
        // already have made something.
        yard.Place(Cards.NewMesh());
        yard.Place(Terrain.Rolling(1, 1)).Mesh!.Uvs = [];

        var error = Assert.Throws<InvalidOperationException>(yard.Cells(new Vector3(40)).Split);

        Assert.Contains("\"Terrain\"", error.Message);
        Assert.True(yard.Source.Active);
        Assert.Empty(yard.GroupNames());
    }

    [Fact]
    public void MovedCutsStayUntilTheirCountChanges()
    {
        using var yard = new Yard();
        var splitter = yard.Cells(new Vector3(40));
        splitter.UpdateBound();
        // Moves cut 1 to 3 from the low face, at X = -20 + 3 = -17. Drawing must use the moved
        // cut, not the even spacing.
        splitter.SetDX(1, 3);
        List<GizmoLine> lines = [];

        splitter.OnDrawGizmos(lines);
        Assert.Equal(
            (20, new Vector3(-17, -20, -20), new Vector3(-17, -20, 20)), (lines.Count, lines[1].From, lines[1].To));

        // Puts the cuts back at even steps of 40 / 4 = 10.
        splitter.RepaireCell();
        Assert.Equal((10, new Vector3(-10, -20, -20)), (splitter.GetDX(1), splitter.DragX[1]));

        // Without a box the update logs an error and returns instead of throwing.
        splitter.Bound = null;
        splitter.UpdateBound();
        Assert.Equal("Null Bound Input Object references", yard.Log.TakeError());
    }
}

/*
 * Checks the tree against brute force: random triangles and rays are made, and the tree must agree
 * with a loop over all the triangles on whether a ray hits and how far away. The triangle count
 * also seeds the generator, so each case repeats exactly.
 */
using Nexo.Physics;

namespace Nexo.Tests;

public sealed class TriangleTreeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2000)]
    public void Rays_find_what_trying_every_triangle_finds(int count)
    {
        // Whole numbers make the awkward cases common: rays along axes, flat boxes, shared corners, empty triangles.
        var random = new Random(count);
        Vector3 Point(float reach) => random.Next(2) == 0 ? random.Point(reach) : Vector3.Round(random.Point(reach));
        var triangles = Enumerable.Range(0, count)
            .Select(_ => Point(6))
            .Select(corner => new Triangle(corner, corner + Point(1), corner + Point(1)))
            .ToArray();
        var tree = new TriangleTree(triangles);

        for (var ray = 0; ray < 3000; ray++)
        {
            var (origin, direction) = (Point(8), Point(2));
            // Min skips nulls and gives null when nothing is hit or there are no triangles, so a
            // count of 0 expects only misses.
            var expected = triangles.Min(
                one => one.IsHitByRay(origin, direction, 5, out var distance, out _) ? distance : (float?)null);

            Assert.Equal(expected.HasValue, tree.Blocks(origin, direction, 5));
            Assert.Equal(expected.HasValue, tree.Closest(origin, direction, 5, out var hit));
            if (expected is { } nearest)
            {
                // Triangles may tie for nearest, so the index itself isn't compared; the point
                // rebuilt from its weights must lie on the ray instead.
                var (a, b, c) = triangles[hit.Index];
                var onTriangle = a + ((b - a) * hit.Weights.X) + ((c - a) * hit.Weights.Y);
                Assert.Equal(nearest, hit.Distance, 1e-4f);
                Assert.InRange(Vector3.Distance(onTriangle, origin + (direction * nearest)), 0, 0.01f);
            }
        }
    }

    [Fact]
    public void Many_copies_of_one_triangle_can_be_sorted()
    {
        // Identical triangles share one centre, so no split by position can separate them.
        var tree = new TriangleTree(
            [.. Enumerable.Repeat(new Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ), 500)]);

        Assert.True(tree.Blocks(new Vector3(0.2f, 1, 0.2f), -Vector3.UnitY, 2));
    }
}

/*
 * Tests a cast against a skinned mesh as it is posed now, in place of its collider's capsule. Walk
 * fetches the bone matrices, rejects whole patches by their boxes, then bends the remaining
 * triangles and hands them to the collector, whose Reach may shrink in between.
 */
using Nexo.Rendering;

namespace Nexo.Physics;

/// <summary>Finds a skinned mesh's solid triangles along a path. Only the limbs near the path are bent.</summary>
internal static class PosedSkin
{
    // How far a neighbouring bone can pull a vertex out of its patch's box.
    private const float JointSlack = 0.05f;

    public static void Walk(Collider collider, SkinnedMeshRenderer skin, in BoxPath path, ref HitCollector collector)
    {
        var mesh = skin.Mesh!;
        Span<Matrix4x4> palette = stackalloc Matrix4x4[mesh.BindPoses.Length];
        skin.GetPalette(palette);
        foreach (var (subMesh, bone, bounds, indices) in mesh.BonePatches)
        {
            // Reach is read afresh for each patch, so a near hit spares the bending of farther
            // limbs. Patches whose material is missing or blended let the cast through.
            if (!path.Enters(bounds.Transformed(palette[bone]).Grown(JointSlack), collector.Reach)
                || subMesh >= skin.Materials.Length
                || skin.Materials[subMesh] is not { IsBlended: false })
            {
                continue;
            }

            for (var i = 0; i < indices.Length; i += 3)
            {
                var triangle = new Triangle(
                    Bend(mesh, indices[i], palette),
                    Bend(mesh, indices[i + 1], palette),
                    Bend(mesh, indices[i + 2], palette));
                // A triangle without area has no normal to report.
                if (path.Enters(triangle.Bounds, collector.Reach) && triangle.Area > 0)
                {
                    collector.Visit(collider, triangle);
                }
            }
        }
    }

    private static Vector3 Bend(Mesh mesh, int vertex, ReadOnlySpan<Matrix4x4> palette)
    {
        var (position, pulls, bent) = (mesh.Positions[vertex], mesh.BoneWeights[vertex], Vector3.Zero);
        for (var slot = 0; slot < BoneWeights.Count; slot++)
        {
            // The sum is not divided by the total weight, so a vertex's weights must add up to 1,
            // as 0.75 and 0.25 do.
            if (pulls[slot] is (var bone, > 0 and var weight))
            {
                bent += Vector3.Transform(position, palette[bone]) * weight;
            }
        }

        return bent;
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Nexo.Physics;

/// <summary>A node of a <see cref="TriangleTree"/> when the count is 0; otherwise a run of its triangles.</summary>
internal readonly record struct Branch(int Index, int Count);

/// <summary>Up to four branches, with their boxes laid out so that one pass of vector code tests them all.</summary>
internal struct TreeNode
{
    public const int Width = 4;

    public BranchArray Branches;

    private Vector128<float> minX, minY, minZ, maxX, maxY, maxZ;
    private uint usedLanes;

    public void Set(int lane, Branch branch, Bounds box)
    {
        Branches[lane] = branch;
        usedLanes |= 1u << lane;
        (minX, maxX) = (minX.WithElement(lane, box.Min.X), maxX.WithElement(lane, box.Max.X));
        (minY, maxY) = (minY.WithElement(lane, box.Min.Y), maxY.WithElement(lane, box.Max.Y));
        (minZ, maxZ) = (minZ.WithElement(lane, box.Min.Z), maxZ.WithElement(lane, box.Max.Z));
    }

    /// <summary>One bit for each branch whose box the path enters within reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly uint Entered(in BoxPath path, float reach, out Vector128<float> entries)
    {
        entries = Vector128<float>.Zero;
        var exits = Vector128.Create(reach);
        Clip(minX, maxX, path.Max.X, path.Min.X, path.Slowness.X, ref entries, ref exits);
        Clip(minY, maxY, path.Max.Y, path.Min.Y, path.Slowness.Y, ref entries, ref exits);
        Clip(minZ, maxZ, path.Max.Z, path.Min.Z, path.Slowness.Z, ref entries, ref exits);
        return Vector128.LessThanOrEqual(entries, exits).ExtractMostSignificantBits() & usedLanes;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Clip(
        Vector128<float> min, Vector128<float> max, float pathMax, float pathMin, float slowness,
        ref Vector128<float> entries, ref Vector128<float> exits)
    {
        var (first, second) = (
            (min - Vector128.Create(pathMax)) * slowness, (max - Vector128.Create(pathMin)) * slowness);
        entries = Vector128.MaxNative(entries, Vector128.MinNative(first, second));
        exits = Vector128.MinNative(exits, Vector128.MaxNative(first, second));
    }

    [InlineArray(Width)]
    public struct BranchArray
    {
        private Branch first;
    }
}

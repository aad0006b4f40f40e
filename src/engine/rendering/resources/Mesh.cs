namespace Nexo.Rendering;

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct SubMesh(int FirstIndex, int IndexCount);

/// <summary>The four bones that move a vertex, and their shares, which add up to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public const int Count = 4;

    public (int Bone, float Weight) this[int slot] =>
        (slot switch { 0 => Bone0, 1 => Bone1, 2 => Bone2, _ => Bone3 }, Weights[slot]);
}

/// <summary>
/// Triangles. Each vertex array is either empty or as long as <see cref="Positions"/>. A triangle's front is where
/// Cross(b - a, c - a) points, and UV (0, 0) is a picture's top left corner.
/// </summary>
public sealed class Mesh : GraphicsAsset
{
    private Bounds? bounds;
    private Bounds[]? boneBounds;
    private BonePatch[]? bonePatches;

    public Vector3[] Positions { get; set => Replace(ref field, value); } = [];

    public Vector3[] Normals { get; set => Replace(ref field, value); } = [];

    /// <summary>The direction in which U grows; W is the handedness, -1 or 1.</summary>
    public Vector4[] Tangents { get; set => Replace(ref field, value); } = [];

    public Vector2[] Uvs { get; set => Replace(ref field, value); } = [];

    public Vector2[] LightmapUvs { get; set => Replace(ref field, value); } = [];

    /// <summary>A mesh without lightmap coordinates of its own is mapped like its texture.</summary>
    public Vector2[] LightmapUvsOrUvs => LightmapUvs.Length > 0 ? LightmapUvs : Uvs;

    public Color[] Colors { get; set => Replace(ref field, value); } = [];

    public BoneWeights[] BoneWeights { get; set => Replace(ref field, value); } = [];

    /// <summary>For each bone, from the mesh's space to the bone's in the pose that was modelled.</summary>
    public Matrix4x4[] BindPoses { get; set => Replace(ref field, value); } = [];

    /// <summary>Three for each triangle.</summary>
    public int[] Indices { get; set => Replace(ref field, value); } = [];

    /// <summary>Empty means that all the indices are one sub-mesh.</summary>
    public SubMesh[] SubMeshes { get; set => Replace(ref field, value); } = [];

    public int VertexCount => Used?.Vertices ?? Positions.Length;

    public int IndexCount => Used?.Indices ?? Indices.Length;

    public int SubMeshCount => Math.Max(1, SubMeshes.Length);

    public Bounds Bounds => bounds ??= Bounds.Of(Positions.AsSpan(0, VertexCount));

    /// <summary>For each bone, the box around the vertices that it moves.</summary>
    internal ReadOnlySpan<Bounds> BoneBounds => boneBounds ??= MeasureBones();

    internal ReadOnlySpan<BonePatch> BonePatches => bonePatches ??= BonePatch.AllOf(this);

    /// <summary>How much of the arrays counts, for a <see cref="DynamicMesh"/>, which keeps room to spare.</summary>
    internal (int Vertices, int Indices)? Used { get; set; }

    public SubMesh GetSubMesh(int index) =>
        SubMeshes.Length == 0 && index == 0 ? new SubMesh(0, IndexCount) : SubMeshes[index];

    public ReadOnlySpan<int> GetIndices(int subMesh)
    {
        var (first, count) = GetSubMesh(subMesh);
        return Indices.AsSpan(first, count);
    }

    /// <summary>Gives one sub-mesh other triangles. The others keep theirs.</summary>
    public void SetIndices(int subMesh, int[] indices)
    {
        var runs = new SubMesh[SubMeshCount];
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(subMesh, runs.Length);
        var all = new List<int>();
        for (var i = 0; i < runs.Length; i++)
        {
            var run = i == subMesh ? indices : GetIndices(i);
            runs[i] = new SubMesh(all.Count, run.Length);
            all.AddRange(run);
        }

        (Indices, SubMeshes) = ([.. all], runs);
    }

    public override void MarkChanged()
    {
        (bounds, boneBounds, bonePatches) = (null, null, null);
        base.MarkChanged();
    }

    /// <summary>What makes the mesh unfit to draw; null when it is sound.</summary>
    public string? FindFault()
    {
        foreach (var length in (ReadOnlySpan<int>)
            [Normals.Length, Tangents.Length, Uvs.Length, LightmapUvs.Length, Colors.Length, BoneWeights.Length])
        {
            if (length != 0 && length != Positions.Length)
            {
                return $"it has {Positions.Length} positions but a vertex array of {length}";
            }
        }

        if (IndexCount > 0 && Indices.AsSpan(0, IndexCount).ContainsAnyExceptInRange(0, VertexCount - 1))
        {
            return $"an index lies outside its {VertexCount} vertices";
        }

        foreach (var (first, count) in SubMeshes)
        {
            if (first < 0 || count < 0 || count > IndexCount - first)
            {
                return $"a sub-mesh lies outside its {IndexCount} indices";
            }
        }

        foreach (var weights in BoneWeights)
        {
            for (var slot = 0; slot < Rendering.BoneWeights.Count; slot++)
            {
                if (weights[slot] is (var bone, > 0) && bone >= BindPoses.Length)
                {
                    return $"bone {bone} moves a vertex, but it has {BindPoses.Length} bind poses";
                }
            }
        }

        return BindPoses.Length > SkinnedMeshRenderer.MostBones
            ? $"it has {BindPoses.Length} bones, and {SkinnedMeshRenderer.MostBones} is the most"
            : null;
    }

    private Bounds[] MeasureBones()
    {
        var boxes = new Bounds[BindPoses.Length];
        Array.Fill(boxes, Bounds.Empty);
        for (var vertex = 0; vertex < Math.Min(VertexCount, BoneWeights.Length); vertex++)
        {
            for (var slot = 0; slot < Rendering.BoneWeights.Count; slot++)
            {
                if (BoneWeights[vertex][slot] is (var bone, > 0) && bone < boxes.Length)
                {
                    boxes[bone] = boxes[bone].Including(Positions[vertex]);
                }
            }
        }

        return boxes;
    }

    private void Replace<T>(ref T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }
}

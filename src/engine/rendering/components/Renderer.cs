namespace Nexo.Rendering;

/// <summary>Something that cameras draw while it is enabled on an active object.</summary>
public abstract class Renderer : Component
{
    public const int NoLightmap = -1;

    /// <summary>The scale and offset that leave lightmap coordinates as they are.</summary>
    public static Vector4 WholeLightmap => new(1, 1, 0, 0);

    /// <summary>One for each sub-mesh. A sub-mesh without a material is not drawn.</summary>
    [Saved] public Material?[] Materials { get; set; } = [];

    /// <summary>The first material. Setting it makes it the only one.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = [value];
    }

    /// <summary>Tints this object alone.</summary>
    [Saved] public Color Color { get; set; } = Color.White;

    /// <summary>Among blended surfaces a higher order is drawn later, whatever the distance.</summary>
    [Saved] public int SortingOrder { get; set; }

    /// <summary>Which of the level's lightmaps lights it. Content does not hold this; a component sets it.</summary>
    public int LightmapIndex { get; set; } = NoLightmap;

    /// <summary>Leads the mesh's lightmap coordinates into the lightmap: scale in X and Y, offset in Z and W.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = WholeLightmap;

    /// <summary>For light that is worked out during play. The tools carry it along; nothing draws with it.</summary>
    public int RealtimeLightmapIndex { get; set; } = NoLightmap;

    public Vector4 RealtimeLightmapScaleOffset { get; set; } = WholeLightmap;

    /// <summary>A box in the world that holds all that it draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Its place in the <see cref="Stage"/>'s list, so that leaving costs no search.</summary>
    internal int StageIndex { get; set; }

    /// <summary>Set while it is one of a running group's levels of detail.</summary>
    internal DetailGroup? Detail { get; set; }

    /// <summary>Says what to draw for a camera that sees <see cref="Bounds"/>. The mesh may be shaped for it.</summary>
    protected internal abstract Geometry GetGeometry(Camera camera);

    /// <summary>A first, cheap look for renderers whose <see cref="Bounds"/> are dear.</summary>
    internal virtual bool IsFarOutside(in Frustum frustum) => false;

    protected override void OnEnable() => Stage.Current.Add(this);

    protected override void OnDisable() => Stage.Current.Remove(this);
}

/// <summary>A mesh and where it stands. With bones, those lead from the mesh to the world instead.</summary>
public readonly record struct Geometry(Mesh? Mesh, Matrix4x4 ToWorld, ReadOnlyMemory<Matrix4x4> Bones = default);

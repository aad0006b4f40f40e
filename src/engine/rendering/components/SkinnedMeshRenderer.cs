namespace Nexo.Rendering;

/// <summary>Draws a mesh bent by bones. Without bones or bone weights it is drawn as modelled.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>The most bones of one mesh: what fits the uniforms that every OpenGL 3.3 device has.</summary>
    public const int MostBones = 64;

    // Clips keep a mesh within this many times the distance from its origin that it has as modelled.
    private const float ClipReach = 2;

    private Matrix4x4[] palette = [];

    /// <summary>In the order of the mesh's bind poses. What a missing bone should move stays as modelled.</summary>
    [Saved] public Transform?[] Bones { get; set; } = [];

    /// <summary>Follows the pose, wherever the bones have gone.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (!IsSkinned)
            {
                return base.Bounds;
            }

            // A vertex is a blend of where its bones put it, so it cannot leave the box around all those places.
            var reaches = Mesh!.BoneBounds;
            var bounds = Bounds.Empty;
            for (var i = 0; i < reaches.Length; i++)
            {
                bounds = bounds.Including(reaches[i].Transformed(MeshToWorld(i)));
            }

            return bounds;
        }
    }

    internal bool IsSkinned => Bones.Length > 0 && Mesh is { BoneWeights.Length: > 0, BindPoses.Length: > 0 };

    protected internal override Geometry GetGeometry(Camera camera)
    {
        if (!IsSkinned)
        {
            return base.GetGeometry(camera);
        }

        Array.Resize(ref palette, Mesh!.BindPoses.Length);
        GetPalette(palette);
        return new Geometry(Mesh, Transform.LocalToWorld, palette);
    }

    /// <summary>For each bone as it stands now, from the mesh's space to the world.</summary>
    internal void GetPalette(Span<Matrix4x4> matrices)
    {
        for (var i = 0; i < matrices.Length; i++)
        {
            matrices[i] = MeshToWorld(i);
        }
    }

    // Reading a bone makes its animator work out a pose, which an actor behind the camera does not need.
    internal override bool IsFarOutside(in Frustum frustum)
    {
        if (!IsSkinned || Bones[0]?.Poser is null)
        {
            return false;
        }

        var reach = new Vector3(ClipReach * Vector3.Max(-Mesh!.Bounds.Min, Mesh.Bounds.Max).Length());
        return !frustum.MaySee(Bounds.Of([-reach, reach]).Transformed(Transform.LocalToWorld));
    }

    private Matrix4x4 MeshToWorld(int bone) => bone < Bones.Length && Bones[bone] is { IsDestroyed: false } moving
        ? Mesh!.BindPoses[bone] * moving.LocalToWorld
        : Transform.LocalToWorld;
}

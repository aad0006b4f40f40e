using Nexo.Rendering;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>Draws a camera's items, each with the cheapest variant of the surface shader that can show it.</summary>
internal sealed class SurfacePainter(GlResources resources, GlState state)
{
    private const string Shader = "surface";
    private const int RowsPerBone = 3;
    private const int RowsPerLight = 2;

    private readonly Vector4[] boneRows = new Vector4[SkinnedMeshRenderer.MostBones * RowsPerBone];
    private readonly Vector4[] lightRows = new Vector4[LightSet.Capacity * RowsPerLight];
    private readonly Rehearsal rehearsal = new();

    private static ReadOnlySpan<ShaderFeatures> LampVariants =>
        [ShaderFeatures.None, ShaderFeatures.FewLights, ShaderFeatures.FewLights | ShaderFeatures.ManyLights];

    /// <param name="skinned">Set to draw only the items that have bones, or only those that have none.</param>
    public void Draw(DrawList list, Range range, bool hasFog, bool? skinned = null)
    {
        foreach (ref readonly var item in list.Items[range])
        {
            if (skinned != item.Geometry.Bones.IsEmpty && resources.Find(item.Geometry.Mesh) is { } mesh)
            {
                Prepare(item, mesh, list.Lights, hasFog);
                mesh.Draw(item.SubMesh.FirstIndex, item.SubMesh.IndexCount);
            }
        }
    }

    /// <summary>
    /// Draws what has just been loaded, unseen, under each number of lamps. Linking alone is not enough: drivers
    /// finish a program only when they know the textures, blending and target that it is drawn with.
    /// </summary>
    public void Rehearse(bool hasFog, Texture? lightmap)
    {
        foreach (var item in rehearsal.Take())
        {
            if (resources.Find(item.Geometry.Mesh) is not { } mesh)
            {
                continue;
            }

            var isMapped = !item.Material.Unlit && item.Geometry.Mesh!.LightmapUvs.Length > 0;
            var lit = item with { Baked = item.Baked with { Lightmap = isMapped ? lightmap : null } };
            foreach (var lamps in item.Material.Unlit ? LampVariants[..1] : LampVariants)
            {
                Prepare(lit, mesh, [], hasFog, lamps);
                mesh.Draw(item.SubMesh.FirstIndex, item.SubMesh.IndexCount);
            }
        }
    }

    private static ShaderFeatures FeaturesOf(in DrawItem item, GlMesh mesh)
    {
        var material = item.Material;
        var blend = material.Blend switch
        {
            BlendMode.Cutout => ShaderFeatures.Cutout,
            BlendMode.Transparent => ShaderFeatures.Transparent,
            BlendMode.Additive => ShaderFeatures.Additive,
            _ => ShaderFeatures.None,
        };
        return blend
            | When(!material.Unlit, ShaderFeatures.Lit | When(material.DoubleSided, ShaderFeatures.DoubleSided))
            | When(!item.Geometry.Bones.IsEmpty, ShaderFeatures.Skinned)
            | When(!item.Geometry.Bones.IsEmpty && mesh.FollowsTwoBones, ShaderFeatures.TwoBones)
            | When(item.Lights.Count > 0, ShaderFeatures.FewLights)
            | When(item.Lights.Count > ShaderSource.FewLights, ShaderFeatures.ManyLights);
    }

    // Under baked light the step from one size of a tiling texture to the next does not show, and that pays for the
    // lightmap.
    private static Sampling SamplingOf(in DrawItem item) =>
        !item.Material.Repeat ? Sampling.Clamp
        : item is { Baked.Lightmap: not null, Material.Blend: BlendMode.Opaque } ? Sampling.Grain
        : Sampling.Repeat;

    private static ShaderFeatures When(bool condition, ShaderFeatures feature) => condition ? feature : default;

    private void Prepare(
        in DrawItem item, GlMesh mesh, ReadOnlySpan<PlacedLight> lights, bool hasFog, ShaderFeatures more = default)
    {
        var (material, toWorld) = (item.Material, item.Geometry.ToWorld);
        state.Set(new DrawState(
            TestsDepth: true,
            WritesDepth: !material.IsBlended,
            Blends: material.IsBlended,
            Culls: !material.DoubleSided,
            Mirrored: toWorld.GetDeterminant() < 0,
            material.Decal));

        var isTextured = resources.Bind(material.Texture, SamplingOf(item));
        var isFogged = material.Fog && hasFog;
        var features = When(isTextured, ShaderFeatures.Textured) | When(isFogged, ShaderFeatures.Fogged)
            | When(resources.BindLightmap(item.Baked.Lightmap), ShaderFeatures.Lightmapped);
        var program = resources.Use(Shader, features | FeaturesOf(item, mesh) | more);
        program.Set(Uniform.Color, item.Color.ToVector());
        program.Set(Uniform.Emission, PassUniforms.LightOf(material.Emission));
        program.Set(Uniform.LightmapPlace, item.Baked.ScaleOffset);
        program.Set(Uniform.Probe, item.Baked.Probe);
        if (item.Lights.Count > 0)
        {
            program.Set(Uniform.Lights, Pack(item.Lights, lights));
        }

        if (item.Geometry.Bones.IsEmpty)
        {
            program.Set(Uniform.ToWorld, toWorld);
            var normalToWorld = Matrix4x4.Invert(toWorld, out var back) ? Matrix4x4.Transpose(back) : toWorld;
            program.Set(Uniform.NormalToWorld, normalToWorld);
        }
        else
        {
            program.Set(Uniform.Bones, Pack(item.Geometry.Bones.Span));
        }
    }

    // Without its constant last column a bone takes three vectors instead of four.
    private ReadOnlySpan<Vector4> Pack(ReadOnlySpan<Matrix4x4> bones)
    {
        var row = 0;
        foreach (ref readonly var bone in bones)
        {
            var columns = Matrix4x4.Transpose(bone);
            boneRows[row++] = columns.X;
            boneRows[row++] = columns.Y;
            boneRows[row++] = columns.Z;
        }

        return boneRows.AsSpan(0, row);
    }

    // The slots left over are black, so a variant need not be compiled for every number of lights.
    private ReadOnlySpan<Vector4> Pack(LightSet set, ReadOnlySpan<PlacedLight> lights)
    {
        Array.Clear(lightRows);
        for (var slot = 0; slot < set.Count; slot++)
        {
            var light = lights[set[slot]];
            lightRows[slot * RowsPerLight] = new Vector4(light.Position, 1 / (light.Range * light.Range));
            lightRows[(slot * RowsPerLight) + 1] = PassUniforms.LightOf(light.Color) * light.Intensity;
        }

        return lightRows;
    }
}

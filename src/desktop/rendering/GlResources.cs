/*
 * Turns the meshes, textures and shader variants that a draw names into device objects, made on
 * first request and then cached. Textures have two caches: one for uploaded pixels, one for
 * pictures that a camera draws into. Bind and BindLightmap place a texture together with the
 * sampler that decides how it is read, and Use selects the program. Texture unit 0 is expected to
 * be active between calls, so BindLightmap switches back to it.
 */
using Nexo.Rendering;
using Silk.NET.OpenGL;
using Texture = Nexo.Rendering.Texture;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>How a texture is read.</summary>
internal enum Sampling
{
    Repeat,
    Clamp,

    /// <summary>Repeats, and reads one size of the picture where the others blend two: half the work.</summary>
    Grain,

    /// <summary>From the full-size picture only: smaller ones would run a glyph or a chart into the next.</summary>
    FullSize,
}

/// <summary>The meshes, textures and shader programs on the device, each made when it is first drawn.</summary>
internal sealed class GlResources(GL gl) : IDisposable
{
    private readonly GpuCopies<Mesh, GlMesh> meshes = new(() => new GlMesh(gl));
    private readonly GpuCopies<Texture, GlTexture> textures = new(() => new GlTexture(gl));
    private readonly GpuCopies<Texture, GlTarget> pictures =
        new(() => new GlTarget(gl, InternalFormat.Rgba8, hasDepth: true));

    /// <summary>
    /// The vertex shader is not part of the key: the first call for a shader and its features
    /// decides it, so later calls must name the same one.
    /// </summary>
    private readonly Dictionary<(string Shader, ShaderFeatures Features), GlProgram> programs = [];
    /// <summary>
    /// Indexed by the enum's number, so the values of Sampling must run from 0 without gaps: Grain
    /// is 2 and finds the third sampler.
    /// </summary>
    private readonly uint[] samplers = [.. Enum.GetValues<Sampling>().Select(sampling => MakeSampler(gl, sampling))];
    /// <summary>
    /// Holds true only while programs are made current through Use.
    /// </summary>
    private GlProgram? inUse;

    public int AssetCount => meshes.Count + textures.Count + pictures.Count;

    public GlMesh? Find(Mesh? mesh) => meshes.Get(mesh);

    public GlTarget? PictureOf(Camera camera) => pictures.Get(camera.Picture);

    /// <returns>False when there is no texture to draw with.</returns>
    public bool Bind(Texture? texture, Sampling sampling)
    {
        // A picture that no camera has drawn yet is made by this lookup and reads as one clear
        // pixel.
        if (texture is { IsCameraPicture: true } && pictures.Get(texture) is { } picture)
        {
            picture.Bind();
        }
        else if (textures.Get(texture) is { } copy)
        {
            copy.Bind();
        }
        else
        {
            return false;
        }

        // A sampler overrides the texture's own filter and wrap settings, so one texture can be
        // read differently from draw to draw.
        gl.BindSampler(0, samplers[(int)sampling]);
        return true;
    }

    /// <returns>False when there is no lightmap to draw with.</returns>
    public bool BindLightmap(Texture? lightmap)
    {
        if (lightmap is null)
        {
            return false;
        }

        // The unit is switched before the lookup, because Get may upload, and an upload binds to
        // the active unit. On unit 0 that would replace the surface texture that Bind has placed.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Lightmap);
        var copy = textures.Get(lightmap);
        copy?.Bind();
        gl.BindSampler((uint)TextureSlot.Lightmap, samplers[(int)Sampling.FullSize]);
        gl.ActiveTexture(TextureUnit.Texture0);
        return copy is not null;
    }

    public GlProgram Use(string shader, ShaderFeatures features = ShaderFeatures.None, string? vertexShader = null)
    {
        if (!programs.TryGetValue((shader, features), out var program))
        {
            programs[(shader, features)] = program = new GlProgram(gl, shader, features, vertexShader ?? shader);
        }

        if (program != inUse)
        {
            inUse = program;
            program.Use();
        }

        return program;
    }

    /// <summary>
    /// The caches hold assets weakly, so the device memory of a collected or destroyed asset stays
    /// taken until this runs.
    /// </summary>
    public void FreeOrphans()
    {
        meshes.FreeOrphans();
        textures.FreeOrphans();
        pictures.FreeOrphans();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        pictures.Dispose();
        gl.DeleteSamplers(samplers);
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }
    }

    private static uint MakeSampler(GL gl, Sampling sampling)
    {
        var sampler = gl.GenSampler();
        var wrap = sampling is Sampling.Repeat or Sampling.Grain ? GLEnum.Repeat : GLEnum.ClampToEdge;
        // Linear reads level 0 alone, which is the only level a lightmap has.
        var shrink = sampling switch
        {
            Sampling.FullSize => GLEnum.Linear,
            Sampling.Grain => GLEnum.LinearMipmapNearest,
            _ => GLEnum.LinearMipmapLinear,
        };
        gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)wrap);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)wrap);
        gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)shrink);
        gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)GLEnum.Linear);
        return sampler;
    }
}

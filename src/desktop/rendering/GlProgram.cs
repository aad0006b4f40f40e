using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>The values that are set for each draw. In the shaders each has a "u" before its name.</summary>
internal enum Uniform
{
    ToWorld,
    NormalToWorld,
    Bones,
    Color,
    Emission,
    Lights,
    Probe,
    LightmapPlace,
    PixelSize,
    Blur,
    Focus,
    Meter,
    Intensities,
    Grading,
}

/// <summary>The textures that a shader may read at once, named like the uniforms.</summary>
internal enum TextureSlot
{
    Texture,
    Source,
    Depth,
    Glow,
    Blurred,
    Exposure,
    Lightmap,
}

/// <summary>One variant of a shader, built from NAME.frag.glsl and a vertex shader, as a rule NAME.vert.glsl.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly int[] locations;

    public GlProgram(GL gl, string name, ShaderFeatures features, string vertexShader)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, $"{vertexShader}.vert.glsl", features);
        Attach(ShaderType.FragmentShader, $"{name}.frag.glsl", features);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"{name} ({features}) does not link: {gl.GetProgramInfoLog(handle)}");
        }

        Use();
        foreach (var slot in Enum.GetValues<TextureSlot>())
        {
            gl.Uniform1(gl.GetUniformLocation(handle, $"u{slot}"), (int)slot);
        }

        // The uniform block needs no setting up: it starts out bound to point 0, which is the one used.
        locations = [.. Enum.GetNames<Uniform>().Select(uniform => gl.GetUniformLocation(handle, $"u{uniform}"))];
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(Uniform uniform, params ReadOnlySpan<Vector4> values) =>
        gl.Uniform4(locations[(int)uniform], (uint)values.Length, MemoryMarshal.Cast<Vector4, float>(values));

    /// <summary>A shader reads the rows as columns, so there the matrix stands to the left of the vector.</summary>
    public void Set(Uniform uniform, in Matrix4x4 matrix) =>
        gl.UniformMatrix4(locations[(int)uniform], 1, false, in matrix.M11);

    public void Dispose() => gl.DeleteProgram(handle);

    private void Attach(ShaderType type, string file, ShaderFeatures features)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, ShaderSource.Compose(file, features));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"{file} ({features}) does not compile: {gl.GetShaderInfoLog(shader)}");
        }

        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }
}

namespace Nexo.Rendering;

/// <summary>One of the ways in which a <see cref="Material"/> can take light.</summary>
public sealed class Shader
{
    private Shader(string name) => Name = name;

    public static Shader SimpleLit { get; } = new("Lightweight Render Pipeline/Simple Lit");

    public static Shader Unlit { get; } = new("Unlit");

    public string Name { get; }

    /// <exception cref="ArgumentException">There is none of that name.</exception>
    public static Shader Named(string name) =>
        Array.Find([SimpleLit, Unlit], shader => shader.Name == name)
        ?? throw new ArgumentException($"There is no shader \"{name}\".");
}

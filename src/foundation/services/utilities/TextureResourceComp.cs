using Nexo;

namespace ZarnLibs;

/// <summary>Notes on an object which texture belongs to it, without loading that texture.</summary>
public sealed class TextureResourceComp : Component
{
    /// <summary>The resource's name, not the object's.</summary>
    [Saved] public new string Name { get; set; } = "";
}

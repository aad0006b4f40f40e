namespace Nexo;

/// <summary>Names templates that a scene will spawn later, so that they load with it and not during play.</summary>
public sealed class Preload : Component
{
    [Saved] public Template[] Templates { get; set; } = [];
}

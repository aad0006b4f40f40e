using Nexo.Rendering;

namespace Nexo.Effects;

/// <summary>Colours by property name, for one renderer: its material, which others share, stays as it is.</summary>
public sealed class PropertyBlock
{
    /// <summary>The property that surfaces are multiplied by. Others are kept, but no surface reads them.</summary>
    public const string Tint = "_Color";

    private readonly Dictionary<string, Color> colors = [];

    public void SetColor(string name, Color color) => colors[name] = color;

    /// <summary>White for a property that was never set.</summary>
    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.White);

    public void ApplyTo(Renderer renderer) => renderer.Color = GetColor(Tint);
}

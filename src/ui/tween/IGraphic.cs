/*
 * Lets one colour tween work on pictures, texts and materials by hiding where the colour is
 * stored. The adapters wrap the engine's colour when it is read, and Unwrap turns an IColor back
 * into one when it is written.
 */
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>What a <see cref="GraphicAnimation"/> colours.</summary>
public interface IGraphic
{
    IColor GetColor();

    void SetColor(IColor color);

    /// <summary>
    /// Copies the numbers out, so that no adapter holds on to the IColor, which GraphicAnimation
    /// reuses.
    /// </summary>
    internal static Nexo.Color Unwrap(IColor color) => new(color.GetR(), color.GetG(), color.GetB(), color.GetA());
}

/// <summary>The colour of a picture or a text.</summary>
public sealed class NexoGraphic(Graphic graphic) : IGraphic
{
    public IColor GetColor() => new Color(graphic.Color);

    public void SetColor(IColor color) => graphic.Color = IGraphic.Unwrap(color);
}

/// <summary>One of a material's colours.</summary>
/// <param name="property">"_Color" or "_Emission".</param>
public sealed class NexoMaterial(Material material, string property) : IGraphic
{
    /// <summary>
    /// Decided once, so a wrong name fails when the adapter is made and not in the middle of a
    /// tween.
    /// </summary>
    private readonly bool isEmission = property switch
    {
        "_Color" => false,
        "_Emission" => true,
        _ => throw new ArgumentException($"A material has no colour \"{property}\".", nameof(property)),
    };

    public IColor GetColor() => new Color(isEmission ? material.Emission : material.Color);

    public void SetColor(IColor color)
    {
        if (isEmission)
        {
            material.Emission = IGraphic.Unwrap(color);
        }
        else
        {
            material.Color = IGraphic.Unwrap(color);
        }
    }
}

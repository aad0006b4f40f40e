using Nexo;

namespace ZarnShooter;

/// <summary>The shapes that the crosshair can take: the built-in asset "Crosshair_Definitions".</summary>
internal sealed class CrosshairDefinitions : DataAsset
{
    [Saved] public List<CrosshairData> ListCrosshairData { get; set; } = [];

    public static CrosshairDefinitions Load() => BuiltInAssets.Require<CrosshairDefinitions>("Crosshair_Definitions");
}

/// <summary>A shape, with indices into the panel's sprites for the centre, the sides and the corners.</summary>
/// <param name="AlphaRadian">The ring's fixed size in canvas units; 0 lets it follow the cone of fire.</param>
internal record struct CrosshairData(
    CrosshairPanelMono.CrosshairType Type, byte SpriteCenter, byte SpriteUp, byte SpriteUpRight, int AlphaRadian)
{
    public const byte NoSprite = 255;
}

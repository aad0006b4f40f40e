using Nexo;
using Nexo.Entities;
using Nexo.UI;

namespace ZarnShooter;

/// <summary>The crosshair's panel, and the shape that it is to show.</summary>
[Game(8)]
internal sealed class CrosshairPanelComponent
{
    private const float UnitsPerDegree = 10;

    private int cacheIndexCrosshairData = int.MinValue;
    private bool cacheZoomIn;

    public int IndexCrosshairData { get; set; }

    public RectTransform RectTransform { get; set; } = null!;

    public CrosshairPanelMono CrosshairPanelMono
    {
        get;

        // This record may come from the pool, remembering what it told another panel.
        set => (field, cacheIndexCrosshairData) = (value, int.MinValue);
    } = null!;

    /// <param name="cof">The cone of fire, in degrees.</param>
    public void UpdateCrosshairPanel(float cof, bool zoomIn)
    {
        if (cacheIndexCrosshairData != IndexCrosshairData || cacheZoomIn != zoomIn)
        {
            var shapes = CrosshairDefinitions.Load().ListCrosshairData;
            (cacheIndexCrosshairData, cacheZoomIn) = (IndexCrosshairData, zoomIn);
            if (IndexCrosshairData >= 0 && IndexCrosshairData < shapes.Count)
            {
                CrosshairPanelMono.Init(shapes[IndexCrosshairData], zoomIn);
            }
        }

        CrosshairPanelMono.UpdateAccuracy(cof * UnitsPerDegree);
    }
}

/// <summary>Opens the crosshair with the cone of fire, and narrows the view while the player zooms.</summary>
internal sealed class CrosshairPanelSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> panels = contexts.game.Group(GameMatcher.CrosshairPanel);
    private readonly Group<GameEntity> cameras = contexts.game.Group(GameMatcher.CameraPresentation);
    private readonly Group<CharacterEntity> players = contexts.character.Group(CharacterMatcher.AllOf(
        CharacterMatcher.CharacterPredictedState,
        CharacterMatcher.CharacterAbilityState,
        CharacterMatcher.AbilityAutoRifle));

    public void Execute()
    {
        if (players.Single is not { } player || panels.Single is not { } panel)
        {
            return;
        }

        var rifle = player.abilityAutoRifle.PredictedStateData;
        panel.crosshairPanel.UpdateCrosshairPanel(rifle.COF, rifle.ZoomIn);
        var definitions = BuiltInAssets.Require<CharacterDefinitions>(CharacterDefinitions.Path);
        cameras.Single?.cameraPresentation.CameraPresentationMono
            .UpdateFOV(rifle.ZoomIn ? definitions.ZoomInFOV : definitions.ZoomOutFOV);
    }
}

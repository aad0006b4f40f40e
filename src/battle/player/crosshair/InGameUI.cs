using Nexo;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>The crosshair that comes with the player: the built-in asset "InGameUI_Definitions".</summary>
internal sealed class InGameUIDefinitions : DataAsset
{
    /// <summary>An index into <see cref="CrosshairDefinitions.ListCrosshairData"/>.</summary>
    [Saved] public int indexCrosshairData { get; set; }

    [Saved, AssetType(typeof(Template))] public WeakAssetReference crosshairReference { get; set; } = new();

    public static InGameUIDefinitions Load() => BuiltInAssets.Require<InGameUIDefinitions>("InGameUI_Definitions");
}

/// <summary>Marks the root of a display that belongs to the battle itself. The HUD is the application's.</summary>
internal sealed class InGameUIMono : Component;

/// <summary>The place for such a display's state. The battle makes none.</summary>
[Game(17)]
internal sealed class InGameUIComponent
{
    public Transform Transform = null!;

    public void UpdateInGameUI()
    {
    }
}

/// <summary>Takes note of each new display, which so far needs nothing.</summary>
internal sealed class InGameUISystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.Collect(GameMatcher.InGameUI.Added);

    protected override bool Filter(GameEntity entity) => entity.hasInGameUI;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}

/// <summary>The place for making such a display. The battle does not run it.</summary>
internal sealed class CreateInGameUISystem : IInitializeSystem
{
    public void Initialize()
    {
    }
}

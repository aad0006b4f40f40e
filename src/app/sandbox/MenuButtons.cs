using Nexo;

namespace ZarnShooter.App;

/// <summary>What the buttons of the sandbox's first screen call.</summary>
internal sealed class MainMenu : Component
{
    public void OnSelectMapClicked() => Scenes.Load("SelectMap");

    public void OnPlayerProfileClicked() => Scenes.Load("PlayerProfile");

    public void OnInventoryClicked() => Scenes.Load("PlayerInventory");

    public void OnEnglishClicked() => DebugLog.Info("Switch to English");

    public void OnVietnameseClicked() => DebugLog.Info("Switch to Vietnamese");
}

/// <summary>What the cards of the sandbox's maps call.</summary>
internal sealed class MapSelector : Component
{
    public void OnMap1Clicked() => Scenes.Load("Map1");

    public void OnMap2Clicked() => Scenes.Load("Map2");

    public void OnMap3Clicked() => Scenes.Load("Map3");
}

/// <summary>What the back button of a sandbox screen calls.</summary>
internal sealed class CanvasBackward : Component
{
    public void OnBackwardClicked() => SandboxScene.OpenMenu();
}

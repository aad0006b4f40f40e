namespace ZarnShooter.UI;

/// <summary>The stacks of views, from the bottom of the screen's depth to the top.</summary>
public enum ViewLayerType
{
    Background,
    Main,
    Navigation,
    Top,
    Topmost,
    Tutorial,
    TutorialBlock,
    BlockEvent,

    /// <summary>The number of layers, and the type of an extra layer made by name.</summary>
    Count,
}

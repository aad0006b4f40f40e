namespace ZarnShooter.UI;

/// <summary>Reads the names that scripts and tutorials give to layers.</summary>
public interface IViewUtilities
{
    /// <summary>The layer of exactly that name, or else <see cref="ViewLayerType.Main"/>.</summary>
    static ViewLayerType GetLayerTypeByString(string? text) =>
        Enum.GetValues<ViewLayerType>().FirstOrDefault(
            layer => layer != ViewLayerType.Count && layer.ToString() == text, ViewLayerType.Main);
}

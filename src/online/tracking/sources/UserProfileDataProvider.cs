using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>Holds a text handle on each saved user property. It offers none of them to events.</summary>
public sealed class UserProfileDataProvider : Component
{
    private readonly ContextProperty<ConfigProperty?> configProperty = new();
    private readonly Dictionary<string, ContextProperty<string?>> propertyCollection = [];

    protected override void OnCreate() => configProperty.WhenPublished(table =>
    {
        foreach (var row in table.dataArray)
        {
            propertyCollection[row.Key] = new ContextProperty<string?>(row.Key);
        }
    });

    protected override void OnDestroy() => configProperty.Dispose();
}

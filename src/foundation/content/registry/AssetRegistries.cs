using Nexo;

namespace ZarnLibs;

/// <summary>The one asset of a registry bundle. It lists at most one registry of each type.</summary>
public sealed class AssetRegistryRoot : DataAsset, IChecksItself
{
    [Saved] public bool serverBuild;
    [Saved] public DataAsset?[] assetRegistries = [];

    public void Check(ContentCheck check)
    {
        foreach (var (type, count) in assetRegistries.OfType<DataAsset>().CountBy(registry => registry.GetType()))
        {
            if (count > 1)
            {
                check.Fail($"it lists {count} registries of the type {type.Name}", nameof(assetRegistries));
            }
        }
    }
}

/// <summary>The base of the assets that an <see cref="AssetRegistryRoot"/> lists.</summary>
public abstract class RegistryBase : DataAsset;

/// <summary>Definitions of one kind, numbered by their places in the list.</summary>
public abstract class DataAssetRegistry<T> : RegistryBase
    where T : DataAssetRegistryEntry
{
    [Saved] public List<T> entries = [];

    public T GetEntryById(int registryId) => entries[registryId];
}

/// <summary>A definition that a <see cref="DataAssetRegistry{T}"/> can list.</summary>
public abstract class DataAssetRegistryEntry : DataAsset
{
    /// <summary>Its place in its registry; -1 until it has one.</summary>
    [Saved] public int registryId = -1;
}

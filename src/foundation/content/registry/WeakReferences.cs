using System.Text;
using Newtonsoft.Json.Linq;
using Nexo;

namespace ZarnLibs;

/// <summary>
/// Names an asset by GUID without loading it; <see cref="BundledResourceManager"/> does that. In content it is the
/// asset's path in content/resources/, from which the GUID follows.
/// </summary>
public abstract class WeakBase(string path)
{
    /// <summary>Empty when it refers to nothing.</summary>
    public string guid { get; } = path.Length == 0 ? "" : GuidOf(path);

    /// <summary>The type that the content build demands of the asset.</summary>
    public virtual Type AssetType => typeof(Asset);

    /// <summary>The same 32 hexadecimal digits for a path in every build.</summary>
    public static string GuidOf(string path) => BundleHash.Of(Encoding.UTF8.GetBytes(path)).ToString();

    public override string ToString() => path;

    private protected static string ReadPath(JToken json) =>
        json is JValue { Value: string text } ? text : throw new FormatException("expected an asset's path");
}

/// <summary>A reference to any asset, or to the type that its <see cref="AssetTypeAttribute"/> names.</summary>
public sealed class WeakAssetReference(string path = "") : WeakBase(path), IJsonValue<WeakAssetReference>
{
    public static WeakAssetReference FromJson(JToken json) => new(ReadPath(json));
}

/// <summary>A reference to an asset of one type.</summary>
public sealed class Weak<T>(string path = "") : WeakBase(path), IJsonValue<Weak<T>>
    where T : Asset
{
    public override Type AssetType => typeof(T);

    public static Weak<T> FromJson(JToken json) => new(ReadPath(json));
}

/// <summary>The type of asset that a reference may point to. The content build holds it to that.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AssetTypeAttribute(Type assetType) : Attribute
{
    public Type assetType { get; } = assetType;
}

using Nexo;

namespace ZarnLibs;

/// <summary>A data table of any class, as a <see cref="ConfigBatch"/> sees it.</summary>
public abstract class BaseConfig : DataAsset
{
    /// <summary>A note of where the rows came from. The game does not read it.</summary>
    [Saved] public string DataSource { get; set; } = "";

    /// <summary>The type of the rows.</summary>
    public virtual Type? DataType => null;

    /// <summary>Replaces the rows with those of the objects that are of <see cref="DataType"/>.</summary>
    public virtual void SetData(object[] data) { }

    /// <summary>Makes this the published table of its class.</summary>
    public virtual void Singleton() { }

    /// <summary>Merges this table into the published one of its class, if there is one.</summary>
    public virtual void Merge() { }
}

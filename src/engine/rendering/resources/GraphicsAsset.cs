namespace Nexo.Rendering;

/// <summary>
/// An asset of which the graphics device keeps a copy. The copy is freed when the asset is destroyed, or once nothing
/// refers to it any more.
/// </summary>
public abstract class GraphicsAsset : Asset
{
    /// <summary>Differs from its last reading whenever the contents have changed since.</summary>
    public int Version { get; private set; }

    /// <summary>Call it after writing into the asset's arrays in place.</summary>
    public virtual void MarkChanged() => Version++;

    /// <summary>It is never drawn again, and the device's copy goes with the next frame.</summary>
    public void Destroy() => IsDestroyed = true;
}

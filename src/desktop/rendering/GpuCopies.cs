using System.Runtime.CompilerServices;
using Nexo.Rendering;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>The device's copy of an asset. It must not refer to the asset, or that would never be collected.</summary>
internal interface IGpuCopy<in TAsset> : IDisposable
{
    /// <returns>What makes the asset unfit to draw; null when it has been taken.</returns>
    string? Upload(TAsset asset);
}

/// <summary>The device's copies of one kind of asset: kept up to date, and freed when the assets are gone.</summary>
internal sealed class GpuCopies<TAsset, TCopy>(Func<TCopy> create) : IDisposable
    where TAsset : GraphicsAsset
    where TCopy : class, IGpuCopy<TAsset>
{
    private readonly ConditionalWeakTable<TAsset, Entry> byAsset = [];
    private readonly List<Entry> entries = [];

    public int Count => entries.Count;

    /// <summary>Null for an asset that is destroyed or cannot be drawn; the latter is logged once.</summary>
    public TCopy? Get(TAsset? asset)
    {
        if (asset is not { IsDestroyed: false })
        {
            return null;
        }

        if (!byAsset.TryGetValue(asset, out var entry))
        {
            entry = new Entry(new WeakReference<TAsset>(asset), create());
            byAsset.Add(asset, entry);
            entries.Add(entry);
        }

        if (entry.Version != asset.Version)
        {
            var fault = entry.Copy.Upload(asset);
            if (fault is not null && !entry.IsFaulty)
            {
                Nexo.DebugLog.Error($"{asset} cannot be drawn: {fault}");
            }

            (entry.Version, entry.IsFaulty) = (asset.Version, fault is not null);
        }

        return entry.IsFaulty ? null : entry.Copy;
    }

    public void FreeOrphans()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].Asset.TryGetTarget(out var asset) || asset.IsDestroyed)
            {
                entries[i].Copy.Dispose();
                entries[i] = entries[^1];
                entries.RemoveAt(entries.Count - 1);
            }
        }
    }

    public void Dispose()
    {
        entries.ForEach(static entry => entry.Copy.Dispose());
        entries.Clear();
        byAsset.Clear();
    }

    private sealed record Entry(WeakReference<TAsset> Asset, TCopy Copy)
    {
        public int? Version { get; set; }

        public bool IsFaulty { get; set; }
    }
}

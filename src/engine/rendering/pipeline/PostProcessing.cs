namespace Nexo.Rendering;

/// <summary>Offers post-processing, while it is enabled, to the cameras that look for volumes on its layer.</summary>
public sealed class PostProcessVolume : Component
{
    [Saved] public PostProcessProfile Profile { get; set; } = new();

    protected override void OnEnable() => Stage.Current.Volumes.Add(this);

    protected override void OnDisable() => Stage.Current.Volumes.Remove(this);
}

/// <summary>How the steps in a finished picture's edges are smoothed.</summary>
public enum AntiAliasing
{
    None,
    FastApproximate,
}

/// <summary>
/// Lets the camera on its object be post-processed, while it is enabled, together with the cameras that draw over it.
/// </summary>
public sealed class PostProcessLayer : Component
{
    [Saved] public LayerMask VolumeLayers { get; set; } = LayerMask.All;

    [Saved] public AntiAliasing AntiAliasing { get; set; }

    /// <summary>Samples for each pixel. Unlike <see cref="AntiAliasing"/> they keep a thin wire whole.</summary>
    [Saved] public int Samples { get; set; } = 1;

    /// <summary>Up to this distance depth of field leaves all sharp.</summary>
    [Saved] public float FocusDistance { get; set; } = 10;

    /// <summary>The volume that applies: the last enabled on one of the layers. Null means none.</summary>
    public PostProcessVolume? Volume
    {
        get
        {
            var volumes = Stage.Current.Volumes;
            for (var i = volumes.Count - 1; IsRunning && i >= 0; i--)
            {
                if (VolumeLayers.Contains(volumes[i].Owner.Layer))
                {
                    return volumes[i];
                }
            }

            return null;
        }
    }
}

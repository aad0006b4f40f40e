namespace Nexo.Rendering;

/// <summary>Offers post-processing, while it is enabled, to the cameras that look for volumes on its layer.</summary>
public sealed class PostProcessVolume : Component
{
    protected override void OnEnable() => Stage.Current.Volumes.Add(this);

    protected override void OnDisable() => Stage.Current.Volumes.Remove(this);
}

/// <summary>Lets the camera on its object be post-processed, while it is enabled.</summary>
public sealed class PostProcessLayer : Component
{
    [Saved] public LayerMask VolumeLayers { get; set; } = LayerMask.All;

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

namespace Nexo.Rendering;

/// <summary>A flat picture drawn over what the cameras show.</summary>
public abstract class Overlay : Component
{
    /// <summary>A higher order is drawn on top; among equals, the one enabled later.</summary>
    [Saved] public int SortingOrder { get; set; }

    /// <summary>Draws it straight after this camera, under later cameras and under overlays that have none.</summary>
    [Saved] public Camera? Camera { get; set; }

    /// <summary>The <see cref="Camera"/>, as long as that is running.</summary>
    public Camera? ActiveCamera => Camera is { IsRunning: true } ? Camera : null;

    /// <summary>Kept from frame to frame: write it again only when the picture changes.</summary>
    public Batch2D Batch { get; } = new();

    /// <summary>Just before each frame is drawn: the last moment to bring <see cref="Batch"/> up to date.</summary>
    protected internal virtual void OnDraw() { }

    protected override void OnEnable() => Stage.Current.Overlays.Add(this);

    protected override void OnDisable() => Stage.Current.Overlays.Remove(this);

    protected override void OnDestroy() => Batch.Mesh.Destroy();
}

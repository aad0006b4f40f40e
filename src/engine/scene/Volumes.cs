namespace Nexo;

/// <summary>Marks out a box along its object's axes. It stops nothing and is not drawn.</summary>
public sealed class BoxVolume : Component
{
    [Saved] public Vector3 Center { get; set; }

    [Saved] public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>It stands for a place to enter rather than for something solid.</summary>
    [Saved] public bool IsTrigger { get; set; }
}

/// <summary>The box, counted from its object's position, that holds all that is drawn below the object.</summary>
public sealed class OcclusionArea : Component
{
    [Saved] public Vector3 Center { get; set; }

    [Saved] public Vector3 Size { get; set; }
}

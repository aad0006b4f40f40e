namespace Nexo.Physics;

/// <summary>A shape on its object's layer that casts hit and characters bump into while it is enabled.</summary>
public abstract class Collider : Component
{
    private int? placedVersion;

    /// <summary>
    /// Keeps it out of the static geometry. A static box or mesh that is moved sets this itself, at the price of one
    /// rebuild of the tree: set it in the templates of whatever is spawned during play.
    /// </summary>
    [Saved] public bool Moves { get; set => Reshape(ref field, value); }

    /// <summary>A box in the world that holds it.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return PlacedBounds;
        }
    }

    /// <summary>As of the last <see cref="Refresh"/>, and so safe to read from worker threads.</summary>
    internal Bounds PlacedBounds { get; private set; }

    /// <summary>Its place in the <see cref="CollisionWorld"/>'s list, so that leaving costs no search.</summary>
    internal int WorldIndex { get; set; }

    /// <summary>Adds its surface in world space, fronts outwards. A round shape gives a coarse likeness.</summary>
    public abstract void AddTriangles(List<Triangle> triangles);

    /// <summary>Catches up with the transform. Nothing is done when an object moves, only when someone asks.</summary>
    internal void Refresh()
    {
        var version = Transform.Version;
        if (placedVersion != version)
        {
            placedVersion = version;
            PlacedBounds = Place();
        }
    }

    protected override void OnEnable() => CollisionWorld.Current.Add(this);

    protected override void OnDisable() => CollisionWorld.Current.Remove(this);

    /// <summary>Works out the shape in the world, and gives the box around it.</summary>
    private protected abstract Bounds Place();

    private protected void Reshape<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
        {
            return;
        }

        var world = IsRunning ? CollisionWorld.Current : null;
        world?.Remove(this);
        (member, placedVersion) = (value, null);
        world?.Add(this);
    }
}

namespace Nexo;

/// <summary>
/// A node of a scene: a name, a <see cref="Nexo.Transform"/> and the components that give it meaning.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    // Only a root's value counts: a tree is in play, or dormant, as a whole.
    private bool isInPlay;

    /// <summary>Makes an empty object under a parent, or at the top of the scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, inPlay: true)
    {
    }

    private SceneObject(string name, Transform? parent, bool inPlay)
    {
        Name = name;
        Transform = new Transform { Owner = this };
        components.Add(Transform);
        if (parent is not null)
        {
            Transform.Link(parent);
        }
        else if (inPlay)
        {
            SetInPlay(true);
        }

        ActiveInScene = parent?.Owner.ActiveInScene ?? inPlay;
    }

    public override string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>One of <see cref="ProjectSettings.Tags"/>, or empty.</summary>
    public string Tag
    {
        get;
        set
        {
            ListByTag(false);
            field = value;
            ListByTag(true);
        }
    } = "";

    /// <summary>An index into <see cref="ProjectSettings.Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>It never moves, so the level tools may cut it, merge it and bake its light.</summary>
    public bool IsStatic { get; set; }

    /// <summary>This object and all its ancestors are active, whether in play or dormant.</summary>
    public bool ActiveInTree => Active && Transform.Parent?.Owner.ActiveInTree != false;

    /// <summary>The object's own switch; see <see cref="ActiveInScene"/> for its effect.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Engine.Current.World.Refresh(this);
            }
        }
    } = true;

    /// <summary>In play, with this object and all its ancestors active.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>Destroyed already, or at the end of this frame.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Owner.Path}/{Name}" : Name;

    internal bool IsKeptAcrossScenes { get; private set; }

    internal bool IsLeaving { get; private set; }

    private bool IsTreeInPlay => Transform.Root.Owner.isInPlay;

    /// <summary>
    /// Makes the root of a tree that is not in play, and whose components run no steps: the stuff of a
    /// <see cref="Template"/>.
    /// </summary>
    public static SceneObject Dormant(string name) => new(name, null, inPlay: false);

    /// <summary>
    /// Copies this object and its descendants with their saved members. References inside the tree point into the
    /// copy. <paramref name="prepare"/> sees the copy before any of its steps run.
    /// </summary>
    public SceneObject Clone(Transform? parent = null, Action<SceneObject>? prepare = null)
    {
        var copy = TreeCopier.CopyInto(this, Dormant(Name));
        prepare?.Invoke(copy);
        if (parent is null)
        {
            BringIntoPlay(copy);
        }
        else
        {
            copy.Transform.SetParent(parent, keepWorldPose: false);
        }

        return copy;
    }

    /// <summary>Lets the whole tree that this object is in outlive scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.Owner.IsKeptAcrossScenes = true;

    /// <summary>Removes this object and its descendants at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDoomed)
        {
            IsDoomed = true;
            Engine.Current.World.Doom(this);
        }
    }

    /// <summary>
    /// Removes this object at once. For tools and scene changes; game code uses <see cref="Destroy"/>.
    /// </summary>
    public void DestroyNow()
    {
        if (IsLeaving)
        {
            return;
        }

        // The whole tree is disabled before any of it is destroyed, so disable steps still find it intact.
        IsLeaving = IsDoomed = true;
        Engine.Current.World.Refresh(this);
        foreach (var component in Components[1..].ToArray())
        {
            component.DestroyNow();
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.Owner.DestroyNow();
        }

        Transform.DestroyNow();
        Transform.Link(null);
        SetInPlay(false);
        IsDestroyed = true;
    }

    public override string ToString() => $"\"{Path}\"";

    internal static void BringIntoPlay(params ReadOnlySpan<SceneObject> dormantRoots)
    {
        foreach (var root in dormantRoots)
        {
            root.SetInPlay(true);
        }

        Engine.Current.World.Refresh(dormantRoots);
    }

    internal void MoveUnder(Transform? parent)
    {
        // An object taken out of a kept tree is still kept; one put into a tree shares that tree's fate.
        IsKeptAcrossScenes = parent is null && Transform.Root.Owner.IsKeptAcrossScenes;
        SetInPlay(parent is null && IsTreeInPlay);
        Transform.Link(parent);
    }

    /// <summary>
    /// Recomputes <see cref="ActiveInScene"/> down the tree and lists the components that it affects.
    /// </summary>
    internal void UpdateActivity(List<Component> affected)
    {
        var isActive = Active && !IsLeaving && (Transform.Parent?.Owner.ActiveInScene ?? isInPlay);
        if (isActive == ActiveInScene)
        {
            return;
        }

        ListByTag(false);
        ActiveInScene = isActive;
        ListByTag(true);
        affected.AddRange(Components[1..]);
        foreach (var child in Transform.Children)
        {
            child.Owner.UpdateActivity(affected);
        }
    }

    private void ListByTag(bool isListed)
    {
        if (ActiveInScene && Tag.Length > 0)
        {
            Engine.Current.World.Tagged.Set(this, isListed);
        }
    }

    private void SetInPlay(bool inPlay)
    {
        if (inPlay == isInPlay)
        {
            return;
        }

        isInPlay = inPlay;
        var roots = Engine.Current.World.Roots;
        if (inPlay)
        {
            roots.Add(this);
        }
        else
        {
            roots.RemoveAt(roots.LastIndexOf(this));
        }
    }
}

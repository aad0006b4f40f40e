using System.Runtime.InteropServices;
using Nexo.UI;

namespace Nexo;

public sealed partial class Transform
{
    private List<Transform>? children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The children in order. Copy it before changing the hierarchy in a loop over it.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The position among the parent's children. A value out of range means the nearer end.</summary>
    public int Order
    {
        get => Parent?.children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                RectTransform.Around(this)?.Invalidate(Staleness.Layout);
            }
        }
    }

    /// <summary>Makes this the last child of a parent, or a root.</summary>
    /// <param name="keepWorldPose">Stay in place in the world; otherwise the local values are kept.</param>
    public void SetParent(Transform? parent, bool keepWorldPose)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && (parent.Owner.IsLeaving || parent.IsWithin(this)))
        {
            throw new InvalidOperationException(
                $"{Owner} cannot go under {parent.Owner}, which is destroyed or its own descendant.");
        }

        var (position, worldRotation, scale) = (Position, Rotation, WorldScale);
        Owner.MoveUnder(parent);
        if (keepWorldPose)
        {
            (Position, Rotation) = (position, worldRotation);
            var above = parent?.WorldScale ?? Vector3.One;
            LocalScale = Vector3.ConditionalSelect(Vector3.IsZero(above), localScale, scale / above);
        }

        Engine.Current.World.Refresh(Owner);
    }

    /// <summary>This is <paramref name="ancestor"/> or one of its descendants.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Follows names joined by slashes down from here; "." stays and ".." goes up.</summary>
    public Transform? Follow(ReadOnlySpan<char> path)
    {
        var reached = this;
        foreach (var range in path.Split('/'))
        {
            reached = path[range] switch
            {
                "" or "." => reached,
                ".." => reached?.Parent,
                var name => reached?.Child(name),
            };
        }

        return reached;
    }

    /// <summary>The first transform of that name, depth first, starting with this one.</summary>
    public Transform? Search(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var child in Children)
        {
            if (child.Search(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void Link(Transform? parent)
    {
        RectTransform.Around(this)?.Invalidate(Staleness.Layout);
        Parent?.children!.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            (parent.children ??= []).Add(this);
        }

        MarkStale();
        RectTransform.Rehome(this);
    }

    private Transform? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }
}

using System.Runtime.InteropServices;

namespace Nexo;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>The components in the order in which they were added; the transform is the first.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>Adds a component. <paramref name="prepare"/> sees it before any of its steps run.</summary>
    public T Add<T>(Action<T>? prepare = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        prepare?.Invoke(component);
        return Wake(component);
    }

    public Component Add(Type type) => Wake(Attach((Component)Activator.CreateInstance(type, nonPublic: true)!));

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, but a missing component is an error that names this object.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The first match on this object or the nearest ancestor that has one.</summary>
    public T? GetAbove<T>()
        where T : class =>
        Get<T>() ?? Transform.Parent?.Owner.GetAbove<T>();

    /// <summary>The first match on this object or, depth first, on a descendant.</summary>
    public T? GetInTree<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.Owner.Active) && child.Owner.GetInTree<T>(includeInactive) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every match on this object and its descendants, depth first.</summary>
    public List<T> GetAllInTree<T>(bool includeInactive = false)
        where T : class
    {
        List<T> matches = [];
        CollectInTree(matches, includeInactive);
        return matches;
    }

    /// <summary><see cref="GetAllInTree{T}"/> into a list that the caller keeps.</summary>
    public void CollectInTree<T>(List<T> matches, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                matches.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Owner.Active)
            {
                child.Owner.CollectInTree(matches, includeInactive);
            }
        }
    }

    internal void Forget(Component component)
    {
        components.Remove(component);
        if (component == Transform.Rect)
        {
            Transform.Rect = null;
        }
    }

    private static T Wake<T>(T component)
        where T : Component
    {
        component.CreateIfDue();
        component.UpdateRunning();
        return component;
    }

    private Component Attach(Component component)
    {
        if (IsLeaving || component is Transform)
        {
            var reason = IsLeaving ? "it is destroyed" : "it has one";
            throw new InvalidOperationException($"{this} cannot take a {component.GetType().Name}: {reason}.");
        }

        component.Owner = this;
        component.OnAttach();
        components.Add(component);
        return component;
    }
}

using System.Diagnostics.CodeAnalysis;
using Nexo;

namespace ZarnShooter.UI;

/// <summary>Hands published values to the bindables at and below one object, as far as the nested views.</summary>
public sealed class DataBindContext : IDataBindContext
{
    private readonly DataContext dataContext = new();
    private readonly EngineObject owner;

    // A stack of searches, since a bindable may cause another publish while one is being delivered.
    private readonly List<IBindable> found = [];

    /// <param name="owner">Need not be on its object yet, so a view can pass itself from its constructor.</param>
    public DataBindContext(Component owner)
        : this((EngineObject)owner)
    {
    }

    public DataBindContext(SceneObject owner)
        : this((EngineObject)owner)
    {
    }

    private DataBindContext(EngineObject owner)
    {
        this.owner = owner;
        dataContext.contextChanged += BindChanged;
    }

    [AllowNull]
    public object this[string key]
    {
        get => dataContext[key];
        set => dataContext[key] = value;
    }

    public bool ContainsKey(string key) => dataContext.ContainsKey(key);

    public void UpdateBindProperty() => GetComponents<BindProperty>().ForEach(copy => copy.UpdateBindProperty());

    public void BindTextLocalize() => GetComponents<BindText>().ForEach(text => text.Localize(dataContext));

    public List<string> GetAllKeys()
    {
        List<string> keys = [];
        foreach (var bindable in GetComponents<IBindable>())
        {
            if (bindable.Key is { } key)
            {
                keys.Add(key);
            }

            keys.AddRange(bindable.Keys ?? []);
        }

        return keys;
    }

    /// <summary>The root of the search; null once the owner is destroyed.</summary>
    public SceneObject? GetSceneObject() =>
        owner.IsDestroyed ? null : owner as SceneObject ?? ((Component)owner).Owner;

    /// <summary>Each object's first <typeparamref name="T"/>, inactive ones too, depth first.</summary>
    public List<T> GetComponents<T>()
        where T : class
    {
        List<T> components = [];
        Search(components);
        return components;
    }

    /// <summary>Adds what lies below an object. Of a nested view only its root object counts.</summary>
    public static void FindComponents<T>(List<T> list, Transform transform)
        where T : class
    {
        foreach (var child in transform.Children)
        {
            AddFirst(list, child.Owner);
            if (child.Owner.Get<IView>() is null)
            {
                FindComponents(list, child);
            }
        }
    }

    /// <summary>Binds whatever names the key, and whatever names none.</summary>
    public void BindChanged(string key) => Deliver(key);

    /// <summary>Binds everything anew, always from this context's own values.</summary>
    public void BindAll(DataContext? _ = null) => Deliver(null);

    private static void AddFirst<T>(List<T> list, SceneObject node)
        where T : class
    {
        if (node.Get<T>() is { } component)
        {
            list.Add(component);
        }
    }

    private void Search<T>(List<T> list)
        where T : class
    {
        if (GetSceneObject() is { } root)
        {
            AddFirst(list, root);
            FindComponents(list, root.Transform);
        }
    }

    private void Deliver(string? key)
    {
        var first = found.Count;
        Search(found);
        try
        {
            for (var i = first; i < found.Count; i++)
            {
                if (key is null || string.IsNullOrEmpty(found[i].Key) || found[i].Key == key)
                {
                    found[i].Bind(dataContext);
                }
            }
        }
        finally
        {
            found.RemoveRange(first, found.Count - first);
        }
    }
}

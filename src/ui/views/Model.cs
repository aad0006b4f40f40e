using System.Reflection;

namespace ZarnShooter.UI;

/// <summary>Screen data that publishes each public property under "Key.Property".</summary>
public interface IModel
{
    /// <summary>The row that shows it; null until it is bound.</summary>
    IObject? GetReferenceObject();

    /// <summary>Publishes into its own row, if it has one.</summary>
    void BindAll();

    void BindAll(IDataBindContext? context);

    void BindProperty(string propertyName);

    void BindProperty(string propertyName, IDataBindContext? context);
}

/// <summary>The base of the game's models. Its key is its class's name, until a list gives it another.</summary>
public class Model : IModel
{
    private const BindingFlags Published = BindingFlags.Public | BindingFlags.Instance;

    // The list and model bindables set these.
    internal string key;
    internal IObject? referenceObject;
    internal IDataBindContext? dataBindContext;

    public Model() => key = GetType().Name;

    public string GetKey() => key;

    public IObject? GetReferenceObject() => referenceObject;

    public void BindAll() => BindAll(dataBindContext);

    public void BindAll(IDataBindContext? context)
    {
        foreach (var property in GetType().GetProperties(Published))
        {
            Publish(property, context);
        }
    }

    public void BindProperty(string propertyName) => BindProperty(propertyName, dataBindContext);

    public void BindProperty(string propertyName, IDataBindContext? context) =>
        Publish(GetType().GetProperty(propertyName, Published), context);

    private void Publish(PropertyInfo? property, IDataBindContext? context)
    {
        if (context is not null && property is { CanRead: true } && property.GetIndexParameters().Length == 0)
        {
            context[$"{key}.{property.Name}"] = property.GetValue(this);
        }
    }
}

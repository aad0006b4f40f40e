using System.Diagnostics.CodeAnalysis;

namespace ZarnShooter.UI;

/// <summary>The values that a view or a row shows, by key. Widgets read them and never write back.</summary>
public interface IDataBindContext
{
    /// <summary>Setting a key updates its widgets at once; null is ignored. Reading an unset key is an error.</summary>
    [AllowNull]
    object this[string key] { get; set; }

    bool ContainsKey(string key);

    /// <summary>Runs the property copies that wait to be called.</summary>
    void UpdateBindProperty();

    /// <summary>Puts every text into the current language.</summary>
    void BindTextLocalize();

    /// <summary>The keys that the widgets ask for, in hierarchy order and with duplicates.</summary>
    List<string> GetAllKeys();
}

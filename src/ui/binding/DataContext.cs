using System.Diagnostics.CodeAnalysis;

namespace ZarnShooter.UI;

/// <summary>The published values of one <see cref="DataBindContext"/>. None is ever removed.</summary>
public sealed class DataContext
{
    private readonly Dictionary<string, object> activeBinds = [];

    /// <summary>A key was set, also if to the value that it had.</summary>
    public event Action<string>? contextChanged;

    /// <inheritdoc cref="IDataBindContext.this"/>
    [AllowNull]
    public object this[string key]
    {
        get => activeBinds[key];
        set
        {
            if (value is not null)
            {
                activeBinds[key] = value;
                contextChanged?.Invoke(key);
            }
        }
    }

    public bool ContainsKey(string key) => activeBinds.ContainsKey(key);
}

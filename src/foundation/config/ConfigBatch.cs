using Nexo;

namespace ZarnLibs;

/// <summary>What a <see cref="ConfigBatch"/> does with its tables.</summary>
public enum BatchMode
{
    /// <summary>Nothing: the batch only lists them.</summary>
    Normal,

    /// <summary>Publishes each as its class's instance, and in the <see cref="UserContext"/>.</summary>
    Singleton,

    /// <summary>Merges each into the published table of its class. Nobody is notified.</summary>
    Merge,
}

/// <summary>A list of tables that reach the running game together.</summary>
public sealed class ConfigBatch : DataAsset
{
    [Saved] public BatchMode mode { get; set; }

    [Saved] public BaseConfig?[] configs { get; set; } = [];

    /// <summary>Applies the tables in order.</summary>
    public void Load()
    {
        if (mode == BatchMode.Normal)
        {
            return;
        }

        foreach (var (position, entry) in configs.Index())
        {
            var table = entry ?? throw new InvalidOperationException($"Entry {position} of {this} is empty.");
            if (mode == BatchMode.Merge)
            {
                table.Merge();
            }
            else
            {
                Publish(table);
            }
        }
    }

    private static void Publish(BaseConfig table)
    {
        table.Singleton();
        var type = table.GetType();
        var property = UserContext.Instance.GetOrCreate(type.FullName!, type, null)
            ?? throw new InvalidCastException($"The property \"{type.FullName}\" cannot hold {table}.");
        property.Value = table;
    }
}

using Nexo;

namespace ZarnLibs;

/// <summary>Keeps its object across scene loads, and removes any later object that has the same key.</summary>
public sealed class Immortal : Component
{
    private static readonly GameStatic<Dictionary<string, Immortal>> registeredImmortals = new(() => []);

    /// <summary>The object's name, unless it is set.</summary>
    [Saved]
    public string key
    {
        get => field ?? Name;
        set;
    }

    protected override void OnCreate()
    {
        if (registeredImmortals.Value.GetValueOrDefault(key).IsLive())
        {
            // Destruction waits for the frame's end, and the double must not act until then.
            Owner.Active = false;
            Owner.Destroy();
            return;
        }

        Owner.KeepAcrossScenes();
        registeredImmortals.Value[key] = this;
    }
}

namespace ZarnShooter.UI;

/// <summary>One node of a tutorial flow. Its keys are compared exactly.</summary>
public sealed class TutorialData() : KeyedData(StringComparer.Ordinal)
{
    public string ID { get; set; } = "";

    /// <summary>The kind of step, by which a factory makes it.</summary>
    public string Type { get; set; } = "";

    /// <summary>Free for the game's factory to tell its own steps apart.</summary>
    public string Name { get; set; } = "";

    /// <summary>Whether the screens under the tutorial are out of reach while the step runs.</summary>
    public bool BlockUIEvent { get; set; }

    /// <summary>The ID of the node that follows; empty ends the flow.</summary>
    public string NextTutorial { get; set; } = "";

    /// <summary>Unscaled seconds before the step starts; for a click step, after its screen has settled.</summary>
    public float DelayTime { get; set; }

    /// <summary>Stores a copy of the items. Null changes nothing.</summary>
    public void SetList(string key, IEnumerable<string>? items)
    {
        if (items is not null)
        {
            base.SetList(key, [.. items]);
        }
    }

    /// <summary>Stores the list itself. Declared again, or the overload above would take lists too.</summary>
    public new void SetList(string key, List<string> list) => base.SetList(key, list);
}

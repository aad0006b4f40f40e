using Nexo;

namespace ZarnLibs.AI;

/// <summary>One agent's own data. Handlers cast it to the type that their driver supplies.</summary>
internal interface IAIContext;

internal sealed class AISettings
{
    /// <summary>Seconds between two decisions of one agent.</summary>
    public float updateInterval;

    /// <summary>The number of priorities that each qualifier has, and of curves that each scorer has.</summary>
    public int Levels = 1;
}

/// <summary>A node of a brain's graph. Items refer to each other by their places in the brain's pools.</summary>
internal abstract class BrainItem
{
    /// <summary>The name of the handler that does the item's work.</summary>
    public string Name = "";

    public int ID = -1;
    public bool Used;

    /// <summary>Where an editor shows the node.</summary>
    public Vector2 viewPos { get; set; }

    internal bool isDragged { get; set; }

    internal Vector2 contentScrollPosition { get; set; }
}

/// <summary>Chooses among qualifiers.</summary>
internal sealed class Selector : BrainItem
{
    public List<int> Qualifiers = [];
    public float minScoreThreshold;

    internal Brain.ISelector? Value { get; set; }
}

/// <summary>Says how much an action, or a nested selector, is called for.</summary>
internal sealed class Qualifier : BrainItem
{
    public int Action = -1;

    /// <summary>Counts only while there is no <see cref="Action"/>.</summary>
    public int Selector = -1;

    /// <summary>Settles ties; one for each level.</summary>
    public int[] Priorities = [];

    public List<int> Scorers = [];

    internal Brain.IQualifier? Value { get; set; }
}

/// <summary>Measures one thing, and maps it through the level's response curve.</summary>
internal sealed class ContextualScorer : BrainItem
{
    public Curve[] mappings = [];

    internal Brain.IScorer? Value { get; set; }
}

/// <summary>Something that an agent does until it decides otherwise.</summary>
internal sealed class Action : BrainItem
{
    public enum Phase
    {
        Start,
        Stop,
        Update,
    }

    internal Brain.IAction? Value { get; set; }
}

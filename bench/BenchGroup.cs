namespace ZarnShooter.Bench;

/// <summary>Figures that are measured together. To add a group, derive from this and list it in Program.cs.</summary>
internal abstract class BenchGroup
{
    /// <summary>Chooses the group on the command line, and goes in front of its figures' names.</summary>
    public abstract string Name { get; }

    /// <summary>A figure's name ends in its unit. Throw if the work that was to be measured did not happen.</summary>
    public abstract IEnumerable<(string Name, double Value)> Measure();
}

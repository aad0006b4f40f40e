namespace Nexo.Graphs;

/// <summary>A graph that is bound to one object's components and ready to run.</summary>
internal sealed record GraphProgram(GraphState Start, List<(Func<bool> Holds, GraphState Target)> Interrupts);

internal sealed class GraphState(string name, bool isFinal)
{
    public string Name => name;

    public bool IsFinal => isFinal;

    public GraphStep Steps { get; set; } = new SequenceStep([]);
}

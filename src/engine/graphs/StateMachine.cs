using System.Runtime.InteropServices;

namespace Nexo.Graphs;

/// <summary>
/// Runs a <see cref="StateGraph"/> on the components of its own object. It stands still while it is disabled or game
/// time is stopped, and is disabled by an operation that fails.
/// </summary>
public sealed class StateMachine : Component, IChecksItself
{
    /// <summary>More than this within a frame, and the states go round in a circle.</summary>
    private const int MostMovesPerFrame = 100;

    private GraphProgram? program;
    private GraphState? state;

    [Saved] public StateGraph? Graph { get; set; }

    /// <summary>The state that it is in; empty before its first frame.</summary>
    public string CurrentState => state?.Name ?? "";

    public void Check(ContentCheck check)
    {
        if (Graph is null)
        {
            check.Fail($"a {nameof(StateMachine)} needs a {nameof(Graph)}");
            return;
        }

        var present = Owner.Components.ToArray().Select(component => component.GetType().Name);
        foreach (var missing in Graph.Uses.Except(present))
        {
            check.Fail($"its graph uses a {missing}, which {Owner} lacks", nameof(Graph));
        }
    }

    protected override void OnFrame()
    {
        if (GameTime.Delta <= 0)
        {
            return;
        }

        try
        {
            program ??= Compile();
            Advance(state is null ? program.Start : Interruption(program, state));
        }
        catch (Exception error)
        {
            // Going on would repeat the steps before the failed one, or skip what later ones rely on.
            DebugLog.Exception(error, $"{this} has stopped in state \"{CurrentState}\"");
            Enabled = false;
        }
    }

    private static GraphState? Interruption(GraphProgram program, GraphState state)
    {
        foreach (var (holds, target) in state.IsFinal ? [] : CollectionsMarshal.AsSpan(program.Interrupts))
        {
            if (target != state && holds())
            {
                return target;
            }
        }

        return null;
    }

    private GraphProgram Compile()
    {
        var graph = Graph ?? throw new InvalidOperationException($"{this} has no graph.");
        List<ContentError> errors = [];
        var read = new GraphReader(graph, Owner, (path, message) => errors.Add(new(graph.AssetPath, path, message)))
            .Read();
        return errors.Count == 0 ? read! : throw new ContentException(errors);
    }

    private void Advance(GraphState? next)
    {
        for (var moves = 0; moves < MostMovesPerFrame; moves++)
        {
            if (next is not null)
            {
                state = next;
                state.Steps.Begin();
            }

            next = state!.Steps.Advance().Next;
            if (next is null)
            {
                return;
            }
        }

        throw new InvalidOperationException("The states lead to one another without ever waiting.");
    }
}

/*
 * Read binds a StateGraph to one object in passes whose order matters: operations first, then an
 * empty GraphState for each name, then routines, the states' steps and the interrupts. Steps and
 * Step call each other to turn nested JSON into GraphStep objects. A mistake is thrown as a
 * FormatException and caught by the nearest At, which reports it and lets the reading go on, so
 * that one run finds mistakes in many places.
 */
using Newtonsoft.Json.Linq;

namespace Nexo.Graphs;

/// <summary>Turns a graph's JSON into steps, and reports every mistake in it with its path.</summary>
/// <param name="host">Carries the components to call. Without one the graph is only checked.</param>
internal sealed class GraphReader(StateGraph graph, SceneObject? host, Action<string, string> report)
{
    private static readonly SequenceStep nothing = new([]);

    private readonly GraphOperations operations = new(host);
    private readonly Dictionary<string, GraphState> states = [];

    // Only one state runs at a time, and no routine holds itself, so all its users can share one.
    private readonly Dictionary<string, GraphStep?> routines = [];

    /// <summary>The result is fit to run only if nothing was reported.</summary>
    public GraphProgram? Read()
    {
        // Must come first, as Call and Condition look names up while they parse.
        graph.Uses.ForEach(name => At(nameof(graph.Uses), () => operations.Offer(name)));
        foreach (var (name, _) in graph.States)
        {
            // Steps stay empty until all names are known, so that a Go can lead to a state further
            // down.
            states[name] = new GraphState(name, graph.Final.Contains(name));
        }

        // Only a check: State throws for an unknown name, and its result is dropped.
        graph.Final.ForEach(name => At(nameof(graph.Final), () => State(name)));
        foreach (var (name, _) in graph.Routines)
        {
            // Needs no At: the name exists and no routine is half read here, so Routine cannot
            // throw. Routines that no step uses are checked too.
            Routine(name);
        }

        foreach (var (name, steps) in graph.States)
        {
            states[name].Steps = Steps(steps);
        }

        List<(Func<bool>, GraphState)> interrupts = [];
        foreach (var (condition, target) in graph.Interrupts)
        {
            // The order in the JSON is kept and matters, as the state machine takes the first
            // interrupt that holds.
            At(target!.Path, () => interrupts.Add((operations.Condition(condition), State(Text(target)))));
        }

        if (graph.States.First is JProperty first)
        {
            return new GraphProgram(states[first.Name], interrupts);
        }

        report(nameof(graph.States), "a graph needs a state");
        return null;
    }

    private static string Text(JToken? json) =>
        json is JValue { Value: string text } ? text : throw new FormatException($"expected a text, not {json}");

    private static float Seconds(JToken json) => JsonNumbers.IsNumber(json) && (float)json >= 0
        ? (float)json
        : throw new FormatException($"expected a number of seconds, not {json}");

    /// <summary>
    /// Json.NET holds whole numbers as long, so 2.0 is refused. Zero is allowed and makes a
    /// sequence that is done at once.
    /// </summary>
    private static int Times(JToken json) => json is JValue { Value: long and >= 0 and <= int.MaxValue }
        ? (int)json
        : throw new FormatException($"expected a whole number of times, not {json}");

    private void At(string path, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException mistake)
        {
            report(path, mistake.Message);
        }
    }

    private GraphState State(string name) =>
        states.GetValueOrDefault(name) ?? throw new FormatException($"there is no state \"{name}\"");

    private GraphStep Routine(string name)
    {
        var steps = graph.Routines[name] ?? throw new FormatException($"there is no routine \"{name}\"");
        // A null entry marks a routine that is still being read. If A does B and B does A, reading
        // A enters B, whose "Do" finds A still null and throws below; At reports that step of B.
        if (routines.TryAdd(name, null))
        {
            routines[name] = Steps(steps);
        }

        return routines[name] ?? throw new FormatException($"the routine \"{name}\" leads back to itself");
    }

    private SequenceStep Steps(JToken? json, int times = 1)
    {
        if (json is not (JArray or null))
        {
            report(json.Path, "expected a list of steps");
        }

        List<GraphStep> steps = [];
        foreach (var step in json as JArray ?? [])
        {
            // A step that fails is left out, and the ones after it are still read.
            At(step.Path, () => steps.Add(Step(step)));
        }

        return new SequenceStep([.. steps], times);
    }

    private GraphStep Step(JToken json)
    {
        if (json is not JObject entries)
        {
            return new CallStep(operations.Call(Text(json)));
        }

        // Null for an empty object, which only the last case below matches, and that one throws
        // without using it.
        var value = (entries.First as JProperty)?.Value!;
        // Names are matched in their written order, so "Steps" before "Repeat" is refused.
        return entries.Properties().Select(entry => entry.Name).ToArray() switch
        {
            ["Wait"] => new WaitStep(Seconds(value)),
            ["Until"] => new UntilStep(operations.Condition(Text(value))),
            ["Go"] => new GoStep(State(Text(value))),
            ["Do"] => Routine(Text(value)),
            ["Repeat", "Steps"] => Steps(entries["Steps"], Times(value)),
            ["If", "Go"] => Branch(value, new GoStep(State(Text(entries["Go"]))), nothing),
            ["If", "Then"] or ["If", "Then", "Else"] => Branch(value, Steps(entries["Then"]), Steps(entries["Else"])),
            var keys => throw new FormatException(
                $"no step has {string.Join(", ", keys)}; there are Wait, Until, Go, Do, Repeat with Steps, "
                + "and If with Go or with Then and Else"),
        };
    }

    private BranchStep Branch(JToken condition, GraphStep then, GraphStep otherwise) =>
        new(operations.Condition(Text(condition)), then, otherwise);
}

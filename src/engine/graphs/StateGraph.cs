using Newtonsoft.Json.Linq;

namespace Nexo.Graphs;

/// <summary>A script made of states, each a list of steps. A <see cref="StateMachine"/> runs it.</summary>
public sealed class StateGraph : DataAsset, IChecksItself
{
    /// <summary>The component classes whose public methods are the graph's operations.</summary>
    [Saved] public List<string> Uses { get; set; } = [];

    /// <summary>Lists of steps by name. The graph starts in the first.</summary>
    [Saved] public JObject States { get; set; } = [];

    /// <summary>Lists of steps by name, for "Do" steps to share.</summary>
    [Saved] public JObject Routines { get; set; } = [];

    /// <summary>Conditions that are asked on every frame but the first, each with the state that it leads to.</summary>
    [Saved] public JObject Interrupts { get; set; } = [];

    /// <summary>The states that no interrupt leads out of.</summary>
    [Saved] public List<string> Final { get; set; } = [];

    public void Check(ContentCheck check) =>
        new GraphReader(this, host: null, (path, message) => check.Fail(message, path)).Read();
}

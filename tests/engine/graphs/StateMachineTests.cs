/*
 * Feeds small JSON state graphs to a headless game and checks what a state machine makes of them.
 * Game wraps a test's JSON into Graph.json, so it has to run before Start, which loads that graph
 * and puts a machine and a GraphDoor on one object. The graph's steps call the door's public
 * methods by name. The door's Notes record what ran and feed back into the graph, since Count()
 * returns their number. The content check examines the same kind of JSON without starting a
 * machine.
 */
using Nexo.Graphs;

namespace Nexo.Tests;

public sealed class StateMachineTests
{
    [Fact]
    public void Steps_call_wait_repeat_branch_and_move_on()
    {
        using var game = Game("""
            "Routines": { "Knock": ["Note('knock')", { "Wait": 1 }] },
            "States": {
              "Outside": [
                { "Repeat": 2, "Steps": [{ "Do": "Knock" }] },
                { "Until": "IsOpen()" },
                { "If": "Count() >= 3", "Then": ["Note('no')"], "Else": ["Visit(Count(), -0.5, [Monday, Friday])"] },
                { "If": "!IsOpen()", "Go": "Outside" },
                { "Go": "Inside" },
                "Note('never')"
              ],
              "Inside": ["Note('in')"]
            }
            """);
        var (machine, door) = Start();
        // The first knock's one-second wait has 0.1 seconds left when the time scale drops to
        // zero, so five more seconds bring no second knock: Wait counts scaled time.
        game.Seconds(0.9);
        GameTime.Scale = 0;
        game.Seconds(5);
        Assert.Equal(["knock"], door.Notes);

        GameTime.Scale = 1;
        // This is time enough for both rounds of Repeat; the closed door then holds the graph at
        // Until.
        game.Seconds(5);
        Assert.Equal(["knock", "knock"], door.Notes);

        // With two notes, Count() >= 3 fails and Else calls Visit with 2. The open door then skips
        // the jump back to Outside, and Go leaves the state before the last note.
        door.Opened = true;
        game.Frames(3);
        Assert.Equal(["knock", "knock", "2 -0.5 Monday+Friday", "in"], door.Notes);
        Assert.Equal("Inside", machine.CurrentState);
    }

    [Fact]
    public void An_interrupt_cuts_a_wait_short_but_leaves_no_final_state_and_nothing_is_allocated()
    {
        // Count() becomes 1 once End has made its note, so the first interrupt would lead back to
        // Wait if End were not listed as final.
        using var game = Game("""
            "Interrupts": { "Count() == 1": "Wait", "IsOpen()": "End" },
            "Final": ["End"],
            "States": {
              "Wait": [{ "Repeat": 999, "Steps": ["Count()", { "Wait": 0.05 }] }],
              "End": ["Note('end')"]
            }
            """);
        var (machine, door) = Start();
        game.Frames(10);
        var allocated = 0L;
        for (var frame = 0; frame < 20; frame++)
        {
            // The ordinary frame moves time on; the extra step run by hand is what gets measured,
            // which keeps the harness's own allocations out of the sum.
            game.Frames();
            allocated -= GC.GetAllocatedBytesForCurrentThread();
            machine.Invoke(Step.Frame);
            allocated += GC.GetAllocatedBytesForCurrentThread();
        }

        door.Opened = true;
        game.Frames(5);
        Assert.Equal((0, "End", 1), (allocated, machine.CurrentState, door.Notes.Count));
    }

    [Theory]
    [InlineData("""["Note('once')", "Jam()", "Note('never')"]""", "jammed")]
    [InlineData("""[{ "If": "Count() == 0", "Then": ["Note('once')"] }, { "Go": "A" }]""", "without ever waiting")]
    public void A_failure_stops_the_graph_with_one_error(string steps, string message)
    {
        // In the second case A jumps back to itself. Its note is made on the first pass, and after
        // that no step waits, so the engine has to break the loop itself.
        using var game = Game($$""" "States": { "A": {{steps}} } """);
        var (_, door) = Start();
        game.Frames(5);
        Assert.Contains(message, game.Log.TakeError());
        Assert.Equal(["once"], door.Notes);
    }

    [Fact]
    public void The_content_check_lists_every_mistake_on_its_line()
    {
        (string Step, string Message)[] mistakes =
        [
            ("\"Fly()\"", "no operation \"Fly\""),
            ("\"Destroy()\"", "no operation \"Destroy\""),
            ("\"Note()\"", "Note takes (text)"),
            ("\"Note('a', 'b')\"", "Note takes (text)"),
            ("\"Note('a') x\"", "x is out of place"),
            ("\"Visit(1.5, 1, [])\"", "1.5 is no Int32"),
            ("\"Visit(1, 1, [Someday])\"", "Someday is not one of"),
            ("""{ "Until": "Count()" }""", "Count gives no Boolean"),
            ("""{ "Wait": -1 }""", "number of seconds"),
            ("""{ "Go": "Attic" }""", "no state \"Attic\""),
            ("""{ "Do": "Dance" }""", "no routine \"Dance\""),
            ("""{ "Do": "Self" }""", "leads back to itself"),
            ("""{ "Repeat": 2 }""", "no step has Repeat"),
        ];
        // One step a line makes the mistake at index i fall on line i + 1, provided that the JSON
        // in front of the first step has no line break.
        var lines = string.Join(",\n", mistakes.Select(mistake => mistake.Step));
        using var game = Game($$""" "States": { "A B": [] }, "Routines": { "Self": [{{lines}}] } """);

        var errors = new ContentAudit(BuiltInAssets.Library).Examine("Graph", _ => true);

        Assert.Equal(Enumerable.Range(1, mistakes.Length), errors.Select(error => error.Line));
        Assert.All(errors, (error, index) => Assert.Contains(mistakes[index].Message, error.Message));
    }

    /// <summary>
    /// The body is spliced in unparsed, so it must be a list of JSON properties without outer
    /// braces.
    /// </summary>
    private static HeadlessGame Game(string body) =>
        new(("Graph.json", $$"""{ "type": "StateGraph", "Uses": ["GraphDoor"], {{body}} }"""));

    /// <summary>
    /// The tuple adds the machine before the door, which must be there by the time the first step
    /// calls it.
    /// </summary>
    private static (StateMachine, GraphDoor) Start()
    {
        var host = new SceneObject("Host");
        var graph = BuiltInAssets.Require<StateGraph>("Graph");
        return (host.Add<StateMachine>(machine => machine.Graph = graph), host.Add<GraphDoor>());
    }

    private sealed class GraphDoor : Component
    {
        public List<string> Notes { get; } = [];

        public bool Opened { get; set; }

        public bool IsOpen() => Opened;

        public int Count() => Notes.Count;

        public void Note(string text) => Notes.Add(text);

        /// <summary>
        /// Invariant formatting keeps -0.5 written with a point whatever the culture of the machine
        /// that runs the test.
        /// </summary>
        public void Visit(int times, float hours, List<DayOfWeek> days) =>
            Note(FormattableString.Invariant($"{times} {hours} {string.Join('+', days)}"));

        public void Jam() => throw new InvalidOperationException($"{Name} is jammed");
    }
}

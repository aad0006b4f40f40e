/*
 * Runs the groups named on the command line, or the whole list if none is named, and prints a line
 * for each figure. A single chosen group is measured in this process; several get a child process
 * each, which is started with one name and so takes the measuring path.
 */
using System.Diagnostics;
using ZarnShooter.Bench;

BenchGroup[] groups =
[
    new SimBench(), new RichTextBench(), new SplitBench(), new FrameBench(), new MenuBench(), new StartBench(),
    new MemoryBench(), new MissionBench(),
];

if (args.Except(groups.Select(group => group.Name)).FirstOrDefault() is { } unknown)
{
    var names = string.Join(", ", groups.Select(group => group.Name));
    Console.Error.WriteLine($"There is no group \"{unknown}\"; the groups are {names}.");
    return 2;
}

// Keeps the order of the list, and a group named twice is chosen once.
var chosen = Array.FindAll(groups, group => args.Length == 0 || args.Contains(group.Name));
if (chosen is not [var only])
{
    // A process each, so that no group finds another's heap and compiled code.
    return chosen.Max(group =>
    {
        using var run = Process.Start("dotnet", [typeof(BenchGroup).Assembly.Location, group.Name]);
        run.WaitForExit();
        return run.ExitCode;
    });
}

foreach (var (name, value) in only.Measure())
{
    Console.WriteLine(FormattableString.Invariant($"{only.Name}.{name} {value:0.###}"));
}

return 0;

using ZarnShooter.Bench;

BenchGroup[] groups = [new SimBench(), new SplitBench()];

if (args.Except(groups.Select(group => group.Name)).FirstOrDefault() is { } unknown)
{
    var names = string.Join(", ", groups.Select(group => group.Name));
    Console.Error.WriteLine($"There is no group \"{unknown}\"; the groups are {names}.");
    return 2;
}

foreach (var group in groups.Where(group => args.Length == 0 || args.Contains(group.Name)))
{
    foreach (var (name, value) in group.Measure())
    {
        Console.WriteLine(FormattableString.Invariant($"{group.Name}.{name} {value:0.###}"));
    }
}

return 0;

namespace ZarnShooter.Bench;

/// <summary>Whole headless frames of a battle, with 100 zombies and with 1,000.</summary>
internal sealed class SimBench : BenchGroup
{
    private const int FramesPerSecond = 60;
    private const int SettlingSeconds = 3;
    private const int MeasuredSeconds = 30;

    public override string Name => "sim";

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        // Once for nothing, so that the runtime has finished optimising.
        FrameCost(zombies: 1000);

        var hundred = FrameCost(zombies: 100);
        yield return ("100_ms", hundred.Milliseconds);
        yield return ("1000_ms", FrameCost(zombies: 1000).Milliseconds);
        yield return ("100_bytes", Math.Round(hundred.Bytes));
    }

    private static Cost FrameCost(int zombies)
    {
        using var siege = new Siege(zombies);
        Cost.Of(siege.PlayFrame, SettlingSeconds, FramesPerSecond);
        var cost = Cost.Of(siege.PlayFrame, MeasuredSeconds, FramesPerSecond);
        return siege.Kills > 0 ? cost : throw new InvalidOperationException("The rifle killed nobody.");
    }
}

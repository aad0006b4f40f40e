/*
 * Opens the game without a scene, switches the tutorial off, waits for the main menu to settle and
 * reports the bytes allocated per shown frame.
 */
using ZarnShooter.UI;

namespace ZarnShooter.Bench;

/// <summary>What the main menu allocates, on any thread, while nobody touches it.</summary>
internal sealed class MenuBench : BenchGroup
{
    private const double SettlingSeconds = 3;

    public override string Name => "menu";

    public override IEnumerable<(string Name, double Value)> Measure() =>
        [("idle_bytes", WindowedGame.Measure(scene: null, frames =>
        {
            frames.Until(() => MultiFlowTutorial.Instance is not null);
            MultiFlowTutorial.Instance!.EnableTutorial = false;
            frames.Until(() => ViewManager.Required.GetCurrentView(ViewLayerType.Main)?.GetViewName() == "MainMenu");
            frames.Seconds(SettlingSeconds);
            // The median of 31 batches of ten frames, so a rare burst of allocation drops out.
            return Cost.Of(frames.Show, batches: 31, runsPerBatch: 10).Bytes;
        }))];
}

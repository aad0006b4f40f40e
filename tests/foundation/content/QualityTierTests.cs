/*
 * Checks how a description of the machine becomes a performance tier and a group, and what the
 * scene's components then do with the tier. A test starts a HeadlessGame whose device is swapped
 * for a made-up one, and calls Rate, which sets the active pipeline and sets up
 * LightweightRPSystem. The rating is read from that service's instance, or seen through the
 * materials and post-processing switches of a prop after one frame. The pipeline and the installed
 * services are reached through statics, so the game is made first and disposed last.
 */
using Nexo;
using Nexo.Rendering;
using static ZarnLibs.GPUPerformance;

namespace ZarnLibs.Tests;

public sealed class QualityTierTests
{
    /// <summary>
    /// Two rows bear one name, and the first decides: the chip Listed is rated Medium in group 2,
    /// not High in group 1.
    /// </summary>
    private static readonly (string, string) ChipTable = ("GPUPerformanceData.json", """
        { "type": "GPUPerformanceData", "Infos": [
          { "Name": "Listed", "Performance": "Medium", "PerformanceGroup": 2 },
          { "Name": "Listed", "Performance": "High", "PerformanceGroup": 1 }
        ] }
        """);

    /// <summary>
    /// The table beats weak figures but matches by exact case, so "listed" falls through to the
    /// machine. Rows sit on the limits: 1501 MHz, 4 cores, 1024 and 601 MB give Medium in group 3,
    /// while 1023 or 600 MB gives Low in group 5. A chip's name can lower the tier and leave the
    /// group alone, as Mali-T628 is Low yet in group 1. An unknown figure, given as null, does not
    /// lower the result.
    /// </summary>
    [Theory]
    [InlineData("Listed", 800, 1, 256, 64, Medium, 2)]
    [InlineData("listed", 1500, 8, 4096, 1024, Low, 5)]
    [InlineData("Any", 1501, 4, 1024, 601, Medium, 3)]
    [InlineData("Any", 1800, 4, 1023, 1024, Low, 5)]
    [InlineData("Any", 1800, 4, 2048, 600, Low, 5)]
    [InlineData("Any", 1800, 3, 2048, 1024, Low, 4)]
    [InlineData("Any", 1801, 3, 1024, 500, High, 1)]
    [InlineData("Mali-T628", 2000, 8, 4096, 1024, Low, 1)]
    [InlineData("Any", 2000, 8, 4096, 499, Medium, 3)]
    [InlineData("Adreno (TM) 630", 2000, 2, 4096, 1024, Medium, 3)]
    [InlineData("Adreno (TM) 306", 2000, 2, 4096, 1024, Low, 3)]
    [InlineData("Any", 2000, 1, 4096, 1024, Low, 4)]
    [InlineData("A desktop that tells little", null, 8, null, null, High, 1)]
    [InlineData("A laptop that tells little", 1800, 4, null, null, Medium, 3)]
    public void AListedChipDecidesAndOtherwiseTheMachineDoes(
        string chip, int? mhz, int cores, int? memory, int? graphicsMemory, GPUPerformance tier, int group)
    {
        var device = new DeviceInfo
        {
            GraphicsChipName = chip,
            ProcessorFrequencyMhz = mhz,
            ProcessorCount = cores,
            SystemMemoryMb = memory,
            GraphicsMemoryMb = graphicsMemory,
        };
        using var game = new HeadlessGame(host => host with { Device = device }, ChipTable);
        game.Window.Width = 2000;

        var rating = Rate(new LightweightPipelineAsset());

        Assert.Equal((true, tier, group), (rating.IsReady, rating.GetGPUPerformance(), rating.GetGPUGroup()));
    }

    /// <summary>
    /// The model number sets the limits: Adreno 399 is Low, 400 to 499 Medium and 500 High. A
    /// number too long for an int gives Medium instead of throwing, and a name that has no number
    /// or does not begin with the family gives High.
    /// </summary>
    [Theory]
    [InlineData(Low, "Adreno (TM) 399", "Mali-400 MP", "Mali-T699")]
    [InlineData(Medium, "Adreno 400", "Adreno (TM) 499", "Adreno 99999999999", "Mali-T700", "Mali-T99999999999")]
    [InlineData(High, "Adreno (TM) 500", "Mali-G31", "Adreno", "Not an Adreno 200")]
    public void AChipsNameSuggestsItsTier(GPUPerformance tier, params string[] names) =>
        Assert.All(names, name => Assert.Equal(tier, LightweightRPSystem.IsGoodGPU(name)));

    /// <summary>
    /// A null in the last column means the switches must stay as they were: the volume on and the
    /// layer off.
    /// </summary>
    [Theory]
    [InlineData("Mali-400", true, true, false)]
    [InlineData("Listed", true, false, false)]
    [InlineData("Any", true, false, true)]
    [InlineData("Mali-400", false, false, null)]
    public void TheComponentsApplyTheTierOnlyWhileTheServiceIsActive(
        string chip, bool hasPipeline, bool isSwapped, bool? isPostProcessed)
    {
        var device = new DeviceInfo { GraphicsChipName = chip, ProcessorCount = 8 };
        using var game = new HeadlessGame(host => host with { Device = device }, ChipTable);
        var rating = Rate(hasPipeline ? new LightweightPipelineAsset() : null);
        var (rich, cheap, other) = (new Material(), new Material(), new Material());
        // The rich material stands in two slots, so both must be replaced and the one between them
        // left alone.
        Material?[] shared = [rich, other, rich];
        var prop = new SceneObject("Prop");
        var renderer = prop.Add<MeshRenderer>(added => added.Materials = shared);
        var optimize = prop.Add<MaterialOptimize>(added => added.BaseMaterial = rich);
        // For Low, the row without a material is passed over and the next one wins, so cheap is
        // used and not other. The Medium row has a material only when there is no pipeline, where
        // it would show up if the tier were applied after all.
        optimize.MaterialOverrides =
        [
            new() { Performance = Low },
            new() { Performance = Low, Material = cheap },
            new() { Performance = Low, Material = other },
            new() { Performance = Medium, Material = hasPipeline ? null : other },
        ];
        var volume = prop.Add<PostProcessVolume>();
        var layer = prop.Add<PostProcessLayer>(added => added.Enabled = false);
        prop.Add<PostProcessManager>();
        new SceneObject("Nothing to switch").Add<PostProcessManager>();

        game.Frames();

        Assert.Equal(hasPipeline, rating.IsReady);
        Assert.Equal(isSwapped ? [cheap, other, cheap] : [rich, other, rich], renderer.Materials);
        // The renderer gets new materials without the caller's array being changed.
        Assert.Same(rich, shared[0]);
        Assert.Equal((isPostProcessed ?? true, isPostProcessed ?? false), (volume.Enabled, layer.Enabled));
    }

    [Fact]
    public void WithoutThePipelineEvenTheWorstMachineStaysMedium()
    {
        using var game = new HeadlessGame(host => host with { Device = new() { ProcessorFrequencyMhz = 800 } });

        var rating = Rate(pipeline: null);

        Assert.Equal((Medium, 3), (rating.GetGPUPerformance(), rating.GetGPUGroup()));
    }

    private static LightweightRPSystem Rate(RenderPipelineAsset? pipeline)
    {
        RenderPipelineAsset.Active = pipeline;
        Systems.Get().Install<LightweightRPSystem>().Setup();
        return LightweightRPSystem.Instance;
    }
}

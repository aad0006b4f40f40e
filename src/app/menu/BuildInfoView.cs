/*
 * Binds the build's version and content server when the panel opens and again on each frame, so a
 * server that changes meanwhile is shown.
 */
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>A panel that says which build this is, and where it finds its content.</summary>
internal sealed class BuildInfoView : BaseView
{
    /// <summary>
    /// Composed once per view, because Publish runs on each frame. Invariant formatting keeps the
    /// text the same under any system culture.
    /// </summary>
    private readonly string version = FormattableString.Invariant(
        $"{BuildInfo.BuildVersion} {BuildInfo.BuildFlavor} {BuildInfo.BuildNumber}");

    public BuildInfoView() => Controller = BuildInfoController;

    public BuildInfoController BuildInfoController { get; } = new();

    public override void InitUI()
    {
        base.InitUI();
        Publish();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Publish();
    }

    private void Publish()
    {
        DataBindContext["Cdn"] = BuildInfo.CdnServer;
        DataBindContext["Version"] = version;
    }
}

internal sealed class BuildInfoController : Controller;

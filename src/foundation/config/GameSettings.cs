using System.ComponentModel.DataAnnotations;
using Nexo;

namespace ZarnLibs;

/// <summary>What an operator may change without rebuilding: hosts, keys, project ids and the like.</summary>
public sealed record GameSettings
{
    private const string HostLabel = "[A-Za-z0-9-]+";
    private const string NotAHostLabel = "expected letters, digits and hyphens";

    private const string HostAndPort = @"([\w.-]+|\[[\da-fA-F:]+\])(:\d{1,5})?";

    private static readonly GameStatic<GameSettings> current = new(() => new GameSettings());

    /// <summary>The host sets this before the first scene is entered.</summary>
    public static GameSettings Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The host, with an optional port, of the content-delivery server.</summary>
    [RegularExpression(HostAndPort, ErrorMessage = "expected a host or host:port")]
    [Required]
    public string ContentHost { get; init; } = "content.zarn.test";

    /// <summary>The host, with an optional port, of the news feed.</summary>
    [RegularExpression(HostAndPort, ErrorMessage = "expected a host or host:port")]
    [Required]
    public string FeedHost { get; init; } = "news.zarn.test";

    /// <summary>The first part of the live-ops backend's host, which is region-project.domain.ext.</summary>
    [RegularExpression(HostLabel, ErrorMessage = NotAHostLabel)]
    [Required]
    public string LiveOpsRegion { get; init; } = "local";

    /// <summary>The backend project of live and UAT builds.</summary>
    [RegularExpression(HostLabel, ErrorMessage = NotAHostLabel)]
    [Required]
    public string LiveProjectID { get; init; } = "live";

    /// <summary>The backend project of development builds.</summary>
    [RegularExpression(HostLabel, ErrorMessage = NotAHostLabel)]
    [Required]
    public string DevProjectID { get; init; } = "dev";

    /// <summary>The backend project of alpha builds.</summary>
    [RegularExpression(HostLabel, ErrorMessage = NotAHostLabel)]
    [Required]
    public string AlphaProjectID { get; init; } = "alpha";

    /// <summary>The last label but one of the backend's host.</summary>
    [RegularExpression(HostLabel, ErrorMessage = NotAHostLabel)]
    [Required]
    public string LiveOpsDomain { get; init; } = "zarn";

    /// <summary>The last label of the backend's host, with an optional port.</summary>
    [RegularExpression(HostLabel + @"(:\d{1,5})?", ErrorMessage = NotAHostLabel + ", then an optional port")]
    [Required]
    public string LiveOpsDomainExt { get; init; } = "test";

    /// <summary>The application's secret at the crash-reporting service: four capitals, then four digits.</summary>
    [RegularExpression("[A-Z]{4}[0-9]{4}", ErrorMessage = "expected four capitals, then four digits")]
    [Required]
    public string CrashReportingSecret { get; init; } = "ZARN0000";

    /// <summary>The application's key at the ad-mediation service.</summary>
    [Required]
    public string AdsAppKey { get; init; } = "zarn-local";

    /// <summary>The developer's key at the attribution service.</summary>
    [Required]
    public string AttributionDevKey { get; init; } = "zarn-local";

    /// <summary>Where players' mails for help go.</summary>
    [EmailAddress]
    public string SupportAddress { get; init; } = "support@zarn.test";

    /// <summary>How the subject of such a mail begins.</summary>
    public string SupportSubject { get; init; } = "[Zarn Shooter Support] ";

    /// <summary>Reported in place of the graphics chip's name, which picks the quality tier, unless empty.</summary>
    public string GraphicsChipName { get; init; } = "";
}

using System.ComponentModel.DataAnnotations;
using Nexo;

namespace ZarnLibs;

/// <summary>What an operator may change without rebuilding: hosts, keys, project ids and the like.</summary>
public sealed record GameSettings
{
    private static readonly GameStatic<GameSettings> current = new(() => new GameSettings());

    /// <summary>The host sets this before the first scene is entered.</summary>
    public static GameSettings Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The host, with an optional port, of the content-delivery server.</summary>
    [RegularExpression(@"([\w.-]+|\[[\da-fA-F:]+\])(:\d{1,5})?", ErrorMessage = "expected a host or host:port")]
    [Required]
    public string ContentHost { get; init; } = "content.zarn.test";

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

    /// <summary>Reported in place of the graphics chip's name, which picks the quality tier, unless empty.</summary>
    public string GraphicsChipName { get; init; } = "";
}

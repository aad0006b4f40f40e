namespace ZarnLibs;

/// <summary>What identifies this build, and where it finds its content.</summary>
public static class BuildInfo
{
    public const int BuildNumber = 101001335;
    public const string BuildVersion = "1.1.0";
    public const string BuildFlavor = "live";

    /// <summary>The package name by which outside services know the game.</summary>
    public const string ApplicationId = "test.zarn.shooter";

    /// <summary>The application's name at the crash-reporting service.</summary>
    public const string AppIdAndroid = "AC-KVT/Zarn-Libs-Alpha-Android";

    /// <inheritdoc cref="AppIdAndroid"/>
    public const string AppIdIos = AppIdAndroid;

    /// <summary>The host and path of the content-delivery server, without a scheme.</summary>
    public static string CdnServer => $"{GameSettings.Current.ContentHost}/QRT/{BuildFlavor}/Android/";

    public static string SecretAndroid => GameSettings.Current.CrashReportingSecret;

    public static string SecretIos => SecretAndroid;
}

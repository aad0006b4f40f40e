using System.Globalization;
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The campaign's tables, and the chapter that the player has chosen from them.</summary>
internal static class Chapters
{
    public const string SessionKey = "CurrentCampaign";

    public static ConfigCampaign Table => ConfigCampaign.Instance ?? throw NotLoaded(nameof(ConfigCampaign));

    /// <summary>Each chapter's missions. A chapter without any has no entry.</summary>
    public static IReadOnlyDictionary<ushort, ConfigMissionData[]> Missions =>
        ConfigMission.Instance?.Group_ChapterID ?? throw NotLoaded(nameof(ConfigMission));

    /// <exception cref="FormatException">The session holds no chapter's number.</exception>
    /// <exception cref="KeyNotFoundException">There is no chapter of that number.</exception>
    public static ConfigCampaignData Current => Table.Index_ChapterID[ChosenID
        ?? throw new FormatException($"The session's \"{SessionKey}\" is \"{Chosen}\", not a chapter's number.")];

    /// <summary>Null if the session holds no chapter's number.</summary>
    public static ushort? ChosenID =>
        ushort.TryParse(Chosen as string, CultureInfo.InvariantCulture, out var id) ? id : null;

    private static object? Chosen => Session.GetInstance().GetSession(SessionKey);

    public static void Choose(int id) =>
        Session.GetInstance().SetSession(SessionKey, id.ToString(CultureInfo.InvariantCulture));

    /// <summary>Missions won, out of the chapter's. Wins are not recorded, so it is always none.</summary>
    public static string Progress(ConfigMissionData[] missions) =>
        string.Create(CultureInfo.InvariantCulture, $"0/{missions.Length}");

    private static InvalidOperationException NotLoaded(string table) => new($"The table {table} is not loaded.");
}

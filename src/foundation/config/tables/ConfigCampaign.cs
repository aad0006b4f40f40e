using Nexo;

namespace ZarnLibs;

/// <summary>The chapters of the campaign.</summary>
public sealed class ConfigCampaign() : IndexedTable<ConfigCampaign, ConfigCampaignData, ushort>(row => row.ChapterID)
{
    public IReadOnlyDictionary<ushort, ConfigCampaignData> Index_ChapterID => Index;

    public void BuildIndex_ChapterID() => BuildIndexers();
}

/// <summary>A chapter: its name, its picture and the bundles that it needs.</summary>
public record struct ConfigCampaignData()
{
    public ushort ChapterID { get; set; }
    [TextKey] public string Name { get; set; } = "";
    public string Image { get; set; } = "";
    public string[] AssetBundles { get; set; } = [];
}

using ZarnLibs;

namespace ZarnShooter.App;

/// <summary>The outside services' keys are settings, but their adapters look for them in the tables.</summary>
internal static class SdkKeys
{
    private const string AdsField = "IronSourceAppKey";
    private const string AttributionField = "AppsFlyerDevKey";

    /// <summary>Call it before the batch is loaded, so that no subscriber sees a table without its key.</summary>
    public static void AddTo(ConfigBatch batch, GameSettings settings)
    {
        var ads = new AdsConfig { dataArray = [new() { FieldName = AdsField, FieldValue = settings.AdsAppKey }] };
        var tracking = new TrackingConfig
        {
            dataArray = [new() { FieldName = AttributionField, FieldValue = settings.AttributionDevKey }],
        };
        foreach (var table in batch.configs)
        {
            (table as AdsConfig)?.Merge(ads);
            (table as TrackingConfig)?.Merge(tracking);
        }
    }
}

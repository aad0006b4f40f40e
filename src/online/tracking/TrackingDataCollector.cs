using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>Knows every value that an event may carry, and gathers each event's batch. Main thread only.</summary>
public static class TrackingDataCollector
{
    private const string NotAvailable = "N/A";
    private const char KeySeparator = ':';

    private static readonly GameStatic<Dictionary<string, Func<object?>>> trackValueResolvers = new(() => []);
    private static readonly GameStatic<List<IDataStorage>> dataStorages = new(() => []);
    private static readonly GameStatic<Dictionary<string, object?>> genericTrackingData = new(() => []);
    private static readonly GameStatic<OrderedDictionary<string, object?>> trackingDataBatch = new(() => []);
    private static readonly GameStatic<string?> summableVariableName = new();

    /// <summary>Registers a source for good. Its keys replace the same keys of earlier sources.</summary>
    public static void AddDataSource(ITrackingDataProvider provider)
    {
        foreach (var (key, resolver) in provider.TrackValueResolvers)
        {
            trackValueResolvers.Value[key] = resolver;
        }

        if (provider is IDataStorage storage)
        {
            dataStorages.Value.Add(storage);
        }
    }

    /// <summary>A source's value, else the one set by name, else the text "N/A".</summary>
    public static object? GetValue(string variableName) =>
        trackValueResolvers.Value.TryGetValue(variableName, out var resolver)
            ? resolver()
            : genericTrackingData.Value.GetValueOrDefault(variableName, NotAvailable);

    public static void SetTrackingData(string variableName, object? value) =>
        genericTrackingData.Value[variableName] = value;

    /// <summary>The whole entry at that index, colon and all; "N/A" if there is none.</summary>
    public static string GetSummableVariableName(int summableIndex, string[] parameterNames) =>
        summableVariableName.Value = summableIndex >= 0 && summableIndex < parameterNames.Length
            ? parameterNames[summableIndex]
            : NotAvailable;

    /// <summary>The parameters' values, in their order, in a map that the next call refills.</summary>
    /// <exception cref="ArgumentException">Two parameters have the same tracking key.</exception>
    public static IReadOnlyDictionary<string, object?> GetTrackingDataBatch(string[] parameters)
    {
        var batch = trackingDataBatch.Value;
        batch.Clear();
        foreach (var parameter in parameters)
        {
            SplitParameterKeys(parameter, out var trackingKey, out var storingKey);
            if (!batch.TryAdd(trackingKey, GetValue(storingKey)))
            {
                throw new ArgumentException($"An event has the parameter \"{trackingKey}\" twice.", nameof(parameters));
            }
        }

        return batch;
    }

    /// <summary>Splits "name sent:value key". One word stands for both.</summary>
    public static void SplitParameterKeys(string parameter, out string trackingKey, out string storingKey)
    {
        var pieces = parameter.Split(KeySeparator);
        (trackingKey, storingKey) = (pieces[0], pieces[^1]);
    }

    public static void DeleteAllStatistics()
    {
        foreach (var storage in dataStorages.Value)
        {
            storage.ClearData();
        }
    }
}

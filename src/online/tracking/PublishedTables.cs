using System.Reactive.Disposables;

namespace ZarnLibs.Tracking;

/// <summary>How the analytics components wait for their tables and read their switches.</summary>
internal static class PublishedTables
{
    /// <summary>Acts once: now if the table is published, else when it is. Disposing the handle calls it off.</summary>
    public static void WhenPublished<T>(this ContextProperty<T?> handle, Action<T> act)
        where T : BaseConfig
    {
        // Not Take(1): an operator would swallow what the action throws while the subscription is being made.
        var subscription = new SingleAssignmentDisposable();
        subscription.Disposable = handle.Subscribe(table =>
        {
            if (table is not null && !subscription.IsDisposed)
            {
                subscription.Dispose();
                act(table);
            }
        });
    }

    /// <summary>Whether a field reads "true", in any letter case.</summary>
    public static bool IsOn(this TrackingConfig table, string fieldName) =>
        bool.TryParse(table.GetFieldValue(fieldName), out var isOn) && isOn;
}

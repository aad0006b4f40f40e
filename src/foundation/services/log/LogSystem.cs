using System.Reactive.Subjects;
using Nexo;

namespace ZarnLibs;

/// <summary>
/// The event log. Anyone may publish an event; an installed log system adds to it the properties that
/// <see cref="ConfigLog"/> names and sends it on. Until that table is published, events are dropped.
/// </summary>
public class LogSystem : ISystem
{
    /// <summary>The key of the row that applies to every event.</summary>
    public const string BASE_INFO = "BASE_INFO";

    private static readonly GameStatic<Subject<LogEvent>> eventSubject = new(() => new Subject<LogEvent>());

    private readonly ContextProperty<ConfigLog?> configLog = new();
    private UserContext ctx = null!;

    public bool IsReady => true;

    /// <summary>Hands an event to every listener before returning.</summary>
    public static void Log(LogEvent logEvent) => eventSubject.Value.OnNext(logEvent);

    /// <summary>The events as they were published, without the added properties.</summary>
    public static IObservable<LogEvent> OnLogEvent() => eventSubject.Value;

    public virtual void Setup()
    {
        ctx = UserContext.Instance;
        OnLogEvent().Subscribe(Receive);
    }

    /// <summary>Whether a row is meant for this log. It filters nothing: every event is sent.</summary>
    public virtual bool HasLog(ConfigLogData row) => true;

    public virtual void SendLog(LogEvent logEvent) { }

    private void Receive(LogEvent logEvent)
    {
        if (configLog.Value is { } table)
        {
            var enriched = Enrich(logEvent, table, BASE_INFO);
            SendLog(Enrich(enriched, table, enriched.Name));
        }
    }

    private LogEvent Enrich(LogEvent logEvent, ConfigLog table, string rowKey)
    {
        if (!table.Index_Key.TryGetValue(rowKey, out var row))
        {
            return logEvent;
        }

        // Other listeners hold the same event.
        var copy = new LogEvent(logEvent);
        foreach (var key in row.Infos)
        {
            if (ctx[key] is { } text)
            {
                copy[key] = text;
            }
        }

        return copy;
    }
}

using Newtonsoft.Json;
using Nexo;

namespace ZarnLibs;

/// <summary>Writes each event of the event log to the debug log, as one line of JSON.</summary>
public sealed class DebugLogSystem : LogSystem
{
    public DebugLogSystem() => ServiceInstance<DebugLogSystem>.Value = this;

    public static DebugLogSystem Instance => ServiceInstance<DebugLogSystem>.Value;

    public override bool HasLog(ConfigLogData row) => row.Console > 0;

    public override void SendLog(LogEvent logEvent) => DebugLog.Info(JsonConvert.SerializeObject(logEvent.Params));
}

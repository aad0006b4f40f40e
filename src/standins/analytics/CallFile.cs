using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>
/// The calls that one analytics service received, as a line of JSON each. A full file replaces the one before it, so a
/// service never takes more than twice <see cref="LargestBytes"/>.
/// </summary>
internal sealed class CallFile(string service)
{
    public const int LargestBytes = 256 << 10;

    private readonly JsonSerializer serializer = new() { Converters = { new StringEnumConverter() } };
    private readonly string folder = Path.Combine(Engine.Current.Host.ProfileFolder, "analytics");
    private bool hasWarned;

    /// <summary>The service's worker, on which its lines are written.</summary>
    public BackgroundWork Work { get; } = new();

    public string PathOf(string extension) => Path.Combine(folder, service + extension);

    /// <summary>Reads the arguments now, and writes them off the frame.</summary>
    public void Append(string call, object? arguments = null)
    {
        var entry = new JObject { ["time"] = GameTime.Now, ["call"] = call };
        if (arguments is not null)
        {
            entry.Merge(JObject.FromObject(arguments, serializer));
        }

        Work.Run(() => Write(Encoding.UTF8.GetBytes(entry.ToString(Formatting.None) + '\n')));
    }

    /// <summary>Analytics are not worth a flood of warnings: only the first is logged.</summary>
    public void WarnOnce(string trouble)
    {
        if (!hasWarned)
        {
            hasWarned = true;
            DebugLog.Warning($"The analytics service {service} is losing events: {trouble}");
        }
    }

    private static void AppendLine(string path, byte[] line)
    {
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        file.Position = Math.Max(0, file.Length - 1);
        if (file.ReadByte() is not (-1 or '\n'))
        {
            // The last line was cut short, and must not take this one with it.
            file.WriteByte((byte)'\n');
        }

        file.Write(line);
    }

    private void Write(byte[] line)
    {
        if (line.Length > LargestBytes)
        {
            WarnOnce($"one of {line.Length} bytes is too large.");
            return;
        }

        try
        {
            var path = PathOf(".jsonl");
            using var turn = FileLock.Take(PathOf(".lock"));
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length >= LargestBytes)
            {
                file.MoveTo(PathOf(".old.jsonl"), overwrite: true);
            }

            AppendLine(path, line);
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            WarnOnce(error.Message);
        }
    }
}

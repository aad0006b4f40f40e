using System.Reactive.Concurrency;

namespace Nexo;

/// <summary>The entries behind <see cref="PreferenceStore"/>, and the timing of their writes.</summary>
internal sealed class Preferences : IDisposable
{
    // Long enough to make one write of a burst of changes, short enough to leave the disk half of the promised second.
    private static readonly TimeSpan WriteDelay = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly PreferenceFile file;
    private readonly IScheduler mainThread;

    // Held for as long as the disk takes. Reading and changing entries needs only the other lock, so frames never wait.
    private readonly Lock writeGate = new();
    private bool isFailing;

    private readonly Lock entryGate = new();
    private readonly Dictionary<string, object> entries;
    private Dictionary<string, object?> unwritten = [];
    private bool isWriteScheduled;
    private volatile bool hasQuit;

    public Preferences(Engine engine)
    {
        file = new PreferenceFile(engine.Host.ProfileFolder);
        mainThread = engine.Dispatcher;
        entries = file.Load();
        engine.Quitting += Dispose;
        engine.PauseChanged += paused =>
        {
            if (paused)
            {
                Flush();
            }
        };
    }

    public object? Get(string key)
    {
        lock (entryGate)
        {
            return entries.GetValueOrDefault(key);
        }
    }

    /// <param name="value">A text, an integer, or null to delete the entry.</param>
    public void Set(string key, object? value)
    {
        lock (entryGate)
        {
            if (Equals(entries.GetValueOrDefault(key), value))
            {
                return;
            }

            PreferenceFile.Apply(entries, key, value);
            unwritten[key] = value;
            ScheduleWrite(WriteDelay);
        }

        // No frame will come to start the scheduled write.
        if (hasQuit)
        {
            Flush();
        }
    }

    public bool Flush()
    {
        lock (writeGate)
        {
            Dictionary<string, object?> changes;
            Dictionary<string, object> known;
            lock (entryGate)
            {
                if (unwritten.Count == 0)
                {
                    return true;
                }

                (changes, unwritten) = (unwritten, []);
                known = new(entries);
            }

            return TryWrite(changes, known);
        }
    }

    public void Dispose()
    {
        if (!hasQuit)
        {
            hasQuit = true;
            Flush();
        }
    }

    private bool TryWrite(Dictionary<string, object?> changes, Dictionary<string, object> known)
    {
        try
        {
            file.Update(changes, known);
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            RetryLater(changes);
            if (!isFailing)
            {
                DebugLog.Error($"Could not save {file.Path}; the game goes on and keeps trying. {error.Message}");
            }

            isFailing = true;
            return false;
        }

        if (isFailing)
        {
            DebugLog.Info($"Saving {file.Path} works again.");
        }

        isFailing = false;
        return true;
    }

    private void RetryLater(Dictionary<string, object?> changes)
    {
        lock (entryGate)
        {
            foreach (var (key, value) in changes)
            {
                // A change made during the failed write is the newer one.
                unwritten.TryAdd(key, value);
            }

            ScheduleWrite(RetryDelay);
        }
    }

    private void ScheduleWrite(TimeSpan delay)
    {
        if (!isWriteScheduled)
        {
            isWriteScheduled = true;
            mainThread.Schedule(delay, () => Task.Run(() => Engine.Guard(WriteInBackground, "Saving failed")));
        }
    }

    private void WriteInBackground()
    {
        lock (writeGate)
        {
            lock (entryGate)
            {
                isWriteScheduled = false;
            }

            if (!hasQuit)
            {
                Flush();
            }
        }
    }
}

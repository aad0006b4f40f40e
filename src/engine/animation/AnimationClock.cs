namespace Nexo.Animation;

/// <summary>Something whose time runs with the frames.</summary>
internal interface IClocked
{
    /// <summary>Its place in the clock's list, so that leaving costs no search.</summary>
    int ClockIndex { get; set; }

    void Advance(float seconds);
}

/// <summary>Advances the running animators and playing graphs in the animation phase of each frame.</summary>
internal sealed class AnimationClock
{
    private static readonly GameStatic<AnimationClock> current = new(() => new AnimationClock());

    private readonly List<IClocked> running = [];
    private readonly Queue<(Animator Animator, Action<string> Receiver, string Text)> due = [];

    private AnimationClock() => FrameLoop.Every(FramePhase.Animation).Subscribe(_ => Advance());

    public static AnimationClock Current => current.Value;

    public void Add(IClocked item)
    {
        item.ClockIndex = running.Count;
        running.Add(item);
    }

    public void Remove(IClocked item)
    {
        var last = running[item.ClockIndex] = running[^1];
        last.ClockIndex = item.ClockIndex;
        running.RemoveAt(running.Count - 1);
    }

    /// <summary>Receivers are called once everything has advanced, since they may start and stop animators.</summary>
    public void Post(Animator animator, Action<string> receiver, string text) =>
        due.Enqueue((animator, receiver, text));

    private void Advance()
    {
        var seconds = GameTime.Delta;
        foreach (var item in running)
        {
            item.Advance(seconds);
        }

        while (due.TryDequeue(out var call))
        {
            try
            {
                call.Receiver(call.Text);
            }
            catch (Exception error)
            {
                DebugLog.Exception(error, $"A clip event of {call.Animator} failed");
            }
        }
    }
}

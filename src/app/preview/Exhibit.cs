using Nexo;
using Nexo.Animation;

namespace ZarnShooter.App;

/// <summary>A model on the preview's stage, which plays its actions in turn. The camera looks at this object.</summary>
internal abstract class Exhibit : Component
{
    private PlayableGraph? graph;
    private Act[] acts = [];
    private int current;
    private float secondsLeft;

    [Saved, TextKey] public string Title { get; set; } = "";

    /// <summary>Where the model goes.</summary>
    [Saved] public Transform Mount { get; set; } = null!;

    /// <summary>From where the camera sees all of it.</summary>
    [Saved] public float ViewDistance { get; set; }

    [Saved] public float BlendSeconds { get; set; }

    /// <summary>How long an action that loops is shown.</summary>
    [Saved] public float LoopSeconds { get; set; } = 3.5f;

    /// <summary>How long any other action rests on its last pose.</summary>
    [Saved] public float HoldSeconds { get; set; } = 0.7f;

    public string ActionName => acts.Length > 0 ? acts[current].Name : "";

    public void PlayNext()
    {
        if (acts.Length > 0)
        {
            Play((current + 1) % acts.Length);
        }
    }

    /// <summary>Makes the model, wires it to the graph and lists what it can do.</summary>
    protected abstract IEnumerable<Act> Build(PlayableGraph graph);

    protected override void OnStart()
    {
        graph = new PlayableGraph(Title);
        acts = [.. Build(graph)];
        graph.Play();
        if (acts.Length > 0)
        {
            Play(0);
            acts[0].Fade(1);
        }
    }

    protected override void OnFrame()
    {
        secondsLeft -= GameTime.Delta;
        if (secondsLeft <= 0)
        {
            PlayNext();
        }

        var step = BlendSeconds > 0 ? GameTime.Delta / BlendSeconds : 1;
        for (var i = 0; i < acts.Length; i++)
        {
            acts[i].Fade(i == current ? step : -step);
        }
    }

    protected override void OnDestroy() => graph?.Destroy();

    private void Play(int index)
    {
        current = index;
        acts[index].Rewind();
        secondsLeft = (acts[index].Length + HoldSeconds) ?? LoopSeconds;
    }
}

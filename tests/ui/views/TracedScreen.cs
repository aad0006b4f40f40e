namespace ZarnShooter.UI.Tests;

/// <summary>A screen that notes each stage of its life and its controller's.</summary>
internal sealed class TracedScreen : TestScreen
{
    public TracedScreen() => Controller = new Logic(Trace);

    public List<string> Trace { get; } = [];

    /// <summary>What it does last when it is disposed.</summary>
    public System.Action? Leaving { get; set; }

    public override void InitUI() => Trace.Add("InitUI");

    public override void OnViewVisible(bool visible) => Trace.Add(visible ? "Shown" : "Hidden");

    public override void OnDispose()
    {
        base.OnDispose();
        Leaving?.Invoke();
    }

    private sealed class Logic(List<string> trace) : Controller
    {
        public override void InitUI() => trace.Add("Logic.InitUI");

        public override void Start() => trace.Add("Start");

        public override void InvalidateUI() => trace.Add("InvalidateUI");

        public override void Dispose() => trace.Add("Dispose");
    }
}

using Nexo;
using ZarnShooter.StandIns;

namespace ZarnShooter.TestSupport;

/// <summary>
/// A game on the built content whose <c>.test</c> hosts are a real local server, routed as on the desktop. Wait for
/// replies with <see cref="HeadlessGame.Await"/>. The server and its data outlast <see cref="HeadlessGame.Restart"/>.
/// </summary>
public class OnlineGame : HeadlessGame
{
    private readonly Cable cable;

    public OnlineGame()
        : this(new Cable())
    {
    }

    private OnlineGame(Cable cable)
        : base(host => Connect(BuiltContent.Host(host), cable)) => this.cable = cable;

    /// <summary>Stop it and start it again, or change its status.</summary>
    public LocalServer Server => ((LocalRouter)Engine.Host.Http).Server;

    /// <summary>What the machine says about its connection.</summary>
    public bool IsReachable
    {
        get => cable.IsPluggedIn;
        set => cable.IsPluggedIn = value;
    }

    public override void Dispose()
    {
        Server.Dispose();
        Engine.Host.Http.Dispose();
        base.Dispose();
    }

    private static EngineHost Connect(EngineHost host, Cable cable) => host with
    {
        Http = new LocalRouter(new LocalServer(host, BuiltContent.Folder), host.Http),
        Reachability = () => cable.IsPluggedIn ? Reachability.LocalNetwork : Reachability.None,
    };

    private sealed class Cable
    {
        public bool IsPluggedIn { get; set; } = true;
    }
}

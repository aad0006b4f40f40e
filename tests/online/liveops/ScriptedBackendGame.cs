using System.Net;
using System.Net.Sockets;
using Nexo;
using ZarnLibs;
using ZarnLibs.Vendors;
using ZarnShooter.Online;

namespace ZarnOps.Tests;

/// <summary>The live-ops client, speaking HTTPS to a backend whose every reply the test decides.</summary>
internal sealed class ScriptedBackendGame : HeadlessGame
{
    public const string Host = "local-live.zarn.test";
    public const string OpenConfig = """{"enable":true,"time":1000}""";

    /// <param name="certifiedHost">The name on the backend's certificate.</param>
    /// <param name="trusted">Whether that certificate is a root that the game trusts.</param>
    public ScriptedBackendGame(string certifiedHost = Host, bool trusted = true)
        : this(new LoopbackServer(tls: true, certifiedHost), new Cable(), trusted)
    {
    }

    private ScriptedBackendGame(LoopbackServer backend, Cable cable, bool trusted)
        : base(host => Connect(trusted ? backend.Trusted(host) : host.WithRealNetwork(), backend, cable))
    {
        (Backend, Line) = (backend, cable);
        Backend["/webservices"] = Reply.Text(OpenConfig);
        Backend["/users"] = Reply.Text("""{"user_created":"made-1"}""");
        Backend["/users/hello"] = Reply.Text("");
        OutsideSdks.Current = new OutsideSdks { Cloud = Cloud };
        Systems.Get().Install<FirebaseSystem>().Install<FirebaseAuthSystem>().Setup();
        Client = new SceneObject("LiveOps").Add<DatabaseServer>();
        Await(() => FirebaseSystem.Instance.IsReady && DatabaseServer.instance is not null);
    }

    public LoopbackServer Backend { get; }

    public Cable Line { get; }

    public ScriptedCloud Cloud { get; } = new();

    public SavedValues Saved { get; } = new();

    public DatabaseServer Client { get; }

    public void StartSession() => Saved.StartSession(Client);

    /// <summary>Starts the session and waits until the player has been greeted.</summary>
    public void LogIn()
    {
        StartSession();
        Await(() => Backend.Hits("/users/hello") == 1);
    }

    /// <summary>Queues a plain request with the token.</summary>
    public Request Get(string path)
    {
        var request = new Request(MethodType.Get, $"https://{Host}{path}", ScriptedCloud.Token);
        Client.CreateRequest(request);
        return request;
    }

    public override void Dispose()
    {
        Backend.Dispose();
        base.Dispose();
        Assert.DoesNotContain(Log.Lines, line => line.Contains(ScriptedCloud.Token));
    }

    /// <summary>Leads every host name to the backend's port. TLS still checks the name asked for.</summary>
    private static EngineHost Connect(EngineHost host, LoopbackServer backend, Cable cable)
    {
        var handler = (SocketsHttpHandler)host.Http;
        handler.UseProxy = false;
        handler.ConnectCallback = async (_, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await socket.ConnectAsync(IPEndPoint.Parse(backend.Host), cancel);
            return new NetworkStream(socket, ownsSocket: true);
        };
        return host with
        {
            Reachability = () => cable.IsPluggedIn ? Reachability.LocalNetwork : Reachability.None,
            Device = new() { OperatingSystem = "OS 1", Name = "Ann's", Model = "M&M", GraphicsChipName = "Chip=2" },
        };
    }

    /// <summary>Decides what the game is told when it asks whether there is a network.</summary>
    internal sealed class Cable
    {
        public bool IsPluggedIn { get; set; } = true;
    }
}

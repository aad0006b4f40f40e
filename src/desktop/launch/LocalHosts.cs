using Nexo;
using ZarnLibs;
using ZarnShooter.StandIns;

namespace ZarnShooter.Desktop;

/// <summary>Puts the local server behind those hosts of the settings that end in <c>.test</c>.</summary>
internal static class LocalHosts
{
    public static EngineHost WithLocalServer(this EngineHost host, LocalServer server, GameSettings settings)
    {
        var isBackendLocal = LocalServer.Serves($"{settings.LiveOpsDomain}.{settings.LiveOpsDomainExt}");
        if (!isBackendLocal && !LocalServer.Serves(settings.ContentHost) && !LocalServer.Serves(settings.FeedHost))
        {
            return host;
        }

        // It comes up on a worker while the first scene loads; a request that is earlier waits for it.
        server.Start();
        return host with
        {
            Http = new LocalRouter(server, host.Http),

            // A backend on this machine is within reach with the cable pulled.
            Reachability = isBackendLocal ? () => Reachability.LocalNetwork : host.Reachability,
        };
    }
}

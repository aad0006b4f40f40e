using Nexo;
using ZarnLibs;

namespace ZarnOps;

/// <summary>Which of the backend's projects a build talks to.</summary>
public enum FirebaseServerType
{
    Live,
    Dev,
    Alpha,
}

/// <summary>The scheme of the backend's URLs, named as it is written there.</summary>
public enum HttpType
{
    https,
    http,
}

/// <summary>The backend's modules, named as their paths begin.</summary>
public enum WebServices
{
    users,
    inbox,
    giftcodes,
    webservices,
    mailgroup,
    cloudstorage,
}

public sealed partial class DatabaseServer
{
    // The parts of the host's name come from the game's settings, unless the scene object gives its own.
    [Saved]
    public string LiveProjectID { get => field ?? GameSettings.Current.LiveProjectID; set; }

    [Saved]
    public string DevProjectID { get => field ?? GameSettings.Current.DevProjectID; set; }

    [Saved]
    public string AlphaProjectID { get => field ?? GameSettings.Current.AlphaProjectID; set; }

    [Saved]
    public string domain { get => field ?? GameSettings.Current.LiveOpsDomain; set; }

    [Saved]
    public string domainExt { get => field ?? GameSettings.Current.LiveOpsDomainExt; set; }

    /// <summary>Live and UAT builds use the live project whatever this says.</summary>
    [Saved]
    public FirebaseServerType CloudServer { get; set; }

    [Saved]
    public HttpType httpType { get; set; }

    private bool IsLiveBuild => BuildEnv.ToLowerInvariant() is "live" or "uat";

    /// <summary>A module's base URL, with no slash at its end.</summary>
    public string GetCloudFunctionURL(WebServices module, string region)
    {
        var project = (IsLiveBuild ? FirebaseServerType.Live : CloudServer) switch
        {
            FirebaseServerType.Alpha => AlphaProjectID,
            FirebaseServerType.Dev => DevProjectID,
            _ => LiveProjectID,
        };
        return $"{httpType}://{region}-{project}.{domain}.{domainExt}/{module}";
    }

    /// <summary>Builds a request for one of a module's endpoints. It is not queued yet.</summary>
    /// <param name="path">
    /// Each becomes one segment. If one cannot, the request has failed already and is never sent.
    /// </param>
    /// <param name="query">Encoded already, with its question mark.</param>
    internal Request NewRequest(
        MethodType method, WebServices module, string[] path, bool withToken, string query = "")
    {
        var segments = string.Concat(path.Select(segment => "/" + EscapeSegment(segment)));
        var url = GetCloudFunctionURL(module, GameSettings.Current.LiveOpsRegion) + segments + query;
        var request = new Request(method, url, withToken ? FireBaseTokenID : "");

        // No encoding saves these: they are dropped or climb the path, and the call would reach another endpoint.
        if (path.FirstOrDefault(segment => segment is "" or "." or "..") is { } unusable)
        {
            DebugLog.Warning($"[DatabaseServer] {module} request not sent: \"{unusable}\" is not a usable id or code");
            request.State = RequestState.HttpError;
        }

        return request;
    }

    // The backend expects only letters, digits, "-", "_" and "." as they are; the framework also spares the tilde.
    private static string EscapeSegment(string segment) => Uri.EscapeDataString(segment).Replace("~", "%7E");
}

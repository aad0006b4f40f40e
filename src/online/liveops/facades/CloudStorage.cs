using System.Web;

namespace ZarnOps;

/// <summary>
/// The player's cloud saves, each under a profile id of the caller's choice. Every task completes on the main thread
/// with the ended request, or at once with null while the client may not talk to the backend.
/// </summary>
public sealed class CloudStorage(DatabaseServer server)
{
    private static Task<Request?> NotAllowed => Task.FromResult<Request?>(null);

    /// <param name="info">A note that <see cref="GetInfo"/> gives back.</param>
    public Task<Request?> UploadData(string profileId, byte[] data, string info) =>
        server.IsAllowed ? ImpCloudStorage.UploadData(server, server.FirebaseUID, profileId, data, info) : NotAllowed;

    /// <summary>The save is the request's <see cref="Request.ResponseData"/>.</summary>
    public Task<Request?> DownloadData(string profileId) =>
        server.IsAllowed ? ImpCloudStorage.DownloadData(server, server.FirebaseUID, profileId) : NotAllowed;

    /// <summary>The request's <see cref="Request.Response"/> is a <see cref="Dto.DbProfileInfo"/> in JSON.</summary>
    public Task<Request?> GetInfo(string profileId) =>
        server.IsAllowed ? ImpCloudStorage.GetInfo(server, server.FirebaseUID, profileId) : NotAllowed;
}

/// <summary>The requests behind <see cref="CloudStorage"/>.</summary>
internal static class ImpCloudStorage
{
    public static Task<Request?> UploadData(
        DatabaseServer server, string userID, string profileID, byte[] data, string info)
    {
        // This encoder writes the lower-case escapes that the backend is used to.
        var query = "?info=" + HttpUtility.UrlEncode(info);
        var request = NewRequest(server, MethodType.PutOctetStream, ["data", userID, profileID], query);

        // A copy, because a worker sends it frames later and the caller may have reused its buffer by then.
        request.octetStream = [.. data];
        return Send(server, request);
    }

    public static Task<Request?> DownloadData(DatabaseServer server, string userID, string profileID) =>
        Send(server, NewRequest(server, MethodType.GetOctetStream, ["data", userID, profileID]));

    public static Task<Request?> GetInfo(DatabaseServer server, string userID, string profileID) =>
        Send(server, NewRequest(server, MethodType.Get, [userID, profileID]));

    private static Request NewRequest(DatabaseServer server, MethodType method, string[] path, string query = "") =>
        server.NewRequest(method, WebServices.cloudstorage, path, withToken: true, query);

    private static Task<Request?> Send(DatabaseServer server, Request request) =>
        server.Call<Request?>(request, ended => ended);
}

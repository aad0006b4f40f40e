using System.Web;

namespace ZarnOps;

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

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

using System.Security.Authentication;
using ZarnShooter.Online;

namespace ZarnShooter.StandIns;

/// <summary>
/// Sign-in for a profile's one player, who has one account with each provider. A file for each way of signing in holds
/// the user that it leads to, so that it is the same user after a restart.
/// </summary>
internal sealed class CloudAuthStandIn(BackgroundWork work, string folder, CloudTokens tokens) : ICloudAuth
{
    private const string Anonymous = "anonymous";
    private const string DisplayName = "Player";

    // Only the jobs touch it, and they run one at a time.
    private CloudUser? user;

    private CloudUser SignedIn => user ?? throw new AuthenticationException("Nobody is signed in.");

    public Task<CloudUser> SignInAnonymously() => work.Run(() => user = UserOf(Anonymous));

    public Task<CloudUser> SignInWith(CloudCredential credential) =>
        work.Run(() => user = UserOf(ProviderOf(credential)));

    public Task<string> GetIdToken(bool forceRefresh) => work.Run(() => tokens.Issue(SignedIn.UserId));

    public Task<CloudUser> Link(CloudCredential credential) => work.Run(() =>
        UserOf(ProviderOf(credential), SignedIn.UserId) == SignedIn
            ? SignedIn
            : throw new AuthenticationException($"The account with {credential.Provider} belongs to another user."));

    public void SignOut() => work.Run(() => user = null);

    private static string ProviderOf(CloudCredential credential) => string.IsNullOrEmpty(credential.Secret)
        ? throw new AuthenticationException($"The credential for {credential.Provider} is empty.")
        : credential.Provider;

    private CloudUser UserOf(string provider, string? ifUnclaimed = null) =>
        new(StoredId.ReadOrMake(Path.Combine(folder, provider + ".id"), ifUnclaimed), DisplayName);
}

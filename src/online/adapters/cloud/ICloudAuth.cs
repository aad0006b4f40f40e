namespace ZarnShooter.Online;

/// <summary>The cloud platform's sign-in. Each task ends on a worker thread: cancelled, failed or done.</summary>
public interface ICloudAuth
{
    Task<CloudUser> SignInAnonymously();

    Task<CloudUser> SignInWith(CloudCredential credential);

    /// <summary>The text with which the signed-in user proves to the backend who they are.</summary>
    Task<string> GetIdToken(bool forceRefresh);

    /// <summary>Makes a credential another way to sign in as the signed-in user.</summary>
    Task<CloudUser> Link(CloudCredential credential);

    void SignOut();
}

public sealed record CloudUser(string UserId, string DisplayName);

/// <summary>Proof of an account with another provider. Not a record, so that it never prints its secret.</summary>
public sealed class CloudCredential
{
    public const string PlayGamesProvider = "playgames.zarn.test";
    public const string FacebookProvider = "facebook.zarn.test";

    private CloudCredential(string provider, string secret) => (Provider, Secret) = (provider, secret);

    public string Provider { get; }

    public string Secret { get; }

    public static CloudCredential PlayGames(string serverAuthCode) => new(PlayGamesProvider, serverAuthCode);

    public static CloudCredential Facebook(string accessToken) => new(FacebookProvider, accessToken);
}

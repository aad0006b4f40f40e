namespace ZarnLibs.Social;

/// <summary>Where a sign-in adapter plugs into the <see cref="SocialSystem"/>.</summary>
public interface ISocialServiceProvider
{
    /// <summary>Each subscription signs in, gives one result and ends.</summary>
    IObservable<LoginResult> Login();

    void Logout();

    bool IsLoggedIn { get; }
}

/// <summary>How a sign-in ended. Not a record, whose text would put a derived class's tokens into a log.</summary>
public class LoginResult
{
    public bool success { get; init; }
}

/// <summary>The names under which providers register.</summary>
public static class SocialServiceName
{
    public const string Facebook = "Facebook";
    public const string Apple = "Apple";
    public const string GameCenter = "GameCenter";
    public const string GooglePlay = "GooglePlay";
}

namespace ZarnOps;

/// <summary>How the live-ops client tells the game what to keep.</summary>
public interface ILocalSaveCallback
{
    /// <summary>The backend has made an account, and knows it by this id.</summary>
    void OnRegisterNewUser(string userID);

    void OnGetMessageCount(int count, int unreadCount);

    /// <summary>A further credential is linked to the player. Unlike the rest, this may come on a worker.</summary>
    void OnLinkCredential(string provider);

    /// <summary>The count of days played, and the server's time in milliseconds at which it was last set.</summary>
    void OnSaveRetention(int retention, long time);
}

/*
 * Plays the game's side of saving: StartSession passes the kept values to the client's Init, and
 * the callbacks store what the client changes, so one instance used for several sessions carries
 * the player from one to the next.
 */
using System.Collections.Concurrent;

namespace ZarnOps.Tests;

/// <summary>Keeps what the client reports, as the game does, and notes each report.</summary>
internal sealed class SavedValues : ILocalSaveCallback
{
    public ConcurrentQueue<string> Reports { get; } = new();

    public string? UserId { get; set; }

    public int Retention { get; set; }

    public long LastTimeOnline { get; set; }

    public void StartSession(DatabaseServer client, string buildEnv = "live")
    {
        // Set before Init, so that nothing the session reports can come too early to be kept.
        client.SetLocalSaveCallback(this);
        // Without a kept user id the player counts as new.
        client.Init("local-1", newUser: UserId is null, Retention, LastTimeOnline, buildEnv, "1.2.3");
    }

    public void OnRegisterNewUser(string userID)
    {
        UserId = userID;
        Reports.Enqueue($"user {userID}");
    }

    public void OnGetMessageCount(int count, int unreadCount) => Reports.Enqueue($"mail {count} {unreadCount}");

    public void OnLinkCredential(string provider) => Reports.Enqueue($"linked {provider}");

    public void OnSaveRetention(int retention, long time)
    {
        (Retention, LastTimeOnline) = (retention, time);
        Reports.Enqueue($"retention {retention} {time}");
    }
}

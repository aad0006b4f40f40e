/*
 * Serves as SDK, app and auth in one object, which is why DefaultApp and Auth return it. Sign-in,
 * link and token calls go through Answer, which notes the call on the caller's thread and
 * completes it on a worker. Calls therefore shows the order in which calls were made, whatever
 * order their answers arrive in.
 */
using System.Collections.Concurrent;
using ZarnShooter.Online;

namespace ZarnOps.Tests;

/// <summary>A cloud SDK that notes its calls and answers from a worker, as the test tells it to.</summary>
internal sealed class ScriptedCloud : ICloudSdk, ICloudApp, ICloudAuth
{
    public const string Token = "secret-token";

    public ConcurrentQueue<string> Calls { get; } = new();

    public string UserId { get; set; } = "uid-7";

    /// <summary>What every sign-in call fails with, if anything.</summary>
    public Exception? Failure { get; set; }

    public ICloudApp DefaultApp => this;

    public ICloudAuth Auth => this;

    public ICloudMessaging Messaging => throw new NotSupportedException();

    private CloudUser User => new(UserId, "Ann");

    public Task<DependencyStatus> CheckAndFixDependencies() => Task.Run(() => DependencyStatus.Available);

    public Task<CloudUser> SignInAnonymously() => Answer("anonymous", User);

    public Task<CloudUser> SignInWith(CloudCredential credential) => Answer($"sign in {credential.Secret}", User);

    public Task<string> GetIdToken(bool forceRefresh) => Answer(forceRefresh ? "fresh token" : "old token", Token);

    public Task<CloudUser> Link(CloudCredential credential) => Answer($"link {credential.Secret}", User);

    public void SignOut() => Calls.Enqueue("sign out");

    private Task<T> Answer<T>(string call, T result)
    {
        Calls.Enqueue(call);
        // Read once per call, so changing Failure later doesn't affect an answer under way. Links
        // and token requests fail with it too.
        var failure = Failure;
        return Task.Run(() => failure is null ? result : throw failure);
    }
}

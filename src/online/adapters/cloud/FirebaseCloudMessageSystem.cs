/*
 * Relays the cloud SDK's tokens and messages to subscribers. Setup registers with FirebaseSystem,
 * which calls OnFirebaseInit when the app is usable, and only then are the SDK's events connected
 * to the two subjects.
 */
using System.Reactive.Subjects;
using ZarnLibs.Vendors;
using ZarnShooter.Online;

namespace ZarnLibs.Notification;

/// <summary>The cloud SDK's push messages and registration tokens, as streams that run on its worker threads.</summary>
public sealed class FirebaseCloudMessageSystem : ISystem, IFirebaseCallback
{
    /// <summary>
    /// Synchronized because worker threads may raise events at the same time, while a subject
    /// expects one call after another. Neither subject replays, so a late subscriber misses earlier
    /// values.
    /// </summary>
    private readonly ISubject<CloudMessage> messages = Subject.Synchronize(new Subject<CloudMessage>());
    private readonly ISubject<string> tokens = Subject.Synchronize(new Subject<string>());
    private volatile bool isReady;

    public FirebaseCloudMessageSystem() => ServiceInstance<FirebaseCloudMessageSystem>.Value = this;

    public static FirebaseCloudMessageSystem Instance => ServiceInstance<FirebaseCloudMessageSystem>.Value;

    public bool IsReady => isReady;

    public IObservable<CloudMessage> OnMessageReceived => messages;

    public IObservable<string> OnTokenReceived => tokens;

    public void Setup() => FirebaseSystem.RegisterCallback(this);

    public void OnFirebaseInit(ICloudApp app) => RegisterListeners(app);

    private void RegisterListeners(ICloudApp app)
    {
        app.Messaging.TokenReceived += tokens.OnNext;
        app.Messaging.MessageReceived += messages.OnNext;
        // Set after both handlers are attached, so a reader that sees true can rely on them.
        isReady = true;
    }
}

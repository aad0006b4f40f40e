using Nexo;
using ZarnShooter.Online;

namespace ZarnLibs.Vendors;

/// <summary>Hears, once and on any thread, that the cloud SDK is usable.</summary>
public interface IFirebaseCallback
{
    void OnFirebaseInit(ICloudApp app);
}

/// <summary>Starts the cloud SDK and tells its listeners when it is usable. A failed start is not retried.</summary>
public sealed class FirebaseSystem : ISystem
{
    // Also the lock over readiness, so that a listener is either in the list in time or sees the app, never both.
    private static readonly GameStatic<List<IFirebaseCallback>> callback = new(() => []);

    private readonly ICloudSdk? sdk = OutsideSdks.Current.Cloud;
    private volatile ICloudApp? app;

    public FirebaseSystem() => ServiceInstance<FirebaseSystem>.Value = this;

    public static FirebaseSystem Instance => ServiceInstance<FirebaseSystem>.Value;

    public bool IsReady => app is not null;

    /// <summary>May be called before the service is installed. A late listener is told at once.</summary>
    public static void RegisterCallback(IFirebaseCallback listener)
    {
        ICloudApp? readyApp;
        lock (callback.Value)
        {
            callback.Value.Add(listener);
            readyApp = ServiceInstance<FirebaseSystem>.OrNull?.app;
        }

        if (readyApp is not null)
        {
            Tell(listener, readyApp);
        }
    }

    public static void UnregisterCallback(IFirebaseCallback listener)
    {
        lock (callback.Value)
        {
            callback.Value.Remove(listener);
        }
    }

    public void Setup() => sdk?.CheckAndFixDependencies().ContinueWith(InitFireBase, TaskScheduler.Default);

    private static void Tell(IFirebaseCallback listener, ICloudApp app)
    {
        try
        {
            listener.OnFirebaseInit(app);
        }
        catch (Exception error)
        {
            DebugLog.Exception(error, $"{listener.GetType().Name} failed when the cloud SDK became ready");
        }
    }

    private void InitFireBase(Task<DependencyStatus> task)
    {
        var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.Unavailable;
        if (status != DependencyStatus.Available)
        {
            var cause = task.Exception?.InnerException is { } error ? $" ({error.Message})" : "";
            DebugLog.Error($"Could not resolve all Firebase dependencies: {status}{cause}");
            return;
        }

        var readyApp = sdk!.DefaultApp;
        IFirebaseCallback[] listeners;
        lock (callback.Value)
        {
            app = readyApp;
            listeners = [.. callback.Value];
        }

        foreach (var listener in listeners)
        {
            Tell(listener, readyApp);
        }
    }
}

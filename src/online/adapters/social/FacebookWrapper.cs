/*
 * Reports an activation to Facebook at creation and at each resume, initialising the SDK first if
 * needed.
 */
using Nexo;
using ZarnShooter.Online;

namespace ZarnLibs.Social;

/// <summary>Initialises the Facebook SDK, and tells it whenever the game comes to the front.</summary>
public sealed class FacebookWrapper : Component
{
    /// <summary>
    /// Stops a resume during initialisation from starting a second one. That resume reports nothing
    /// itself; the callback reports once when the SDK is done.
    /// </summary>
    private bool isInitializing;

    protected override void OnCreate() => Activate();

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            Activate();
        }
    }

    private void Activate()
    {
        var sdk = OutsideSdks.Current.FacebookLogin;
        if (sdk is { IsInitialized: true })
        {
            sdk.ReportActivation();
        }
        else if (sdk is not null && !isInitializing)
        {
            isInitializing = true;
            sdk.Initialize(() =>
            {
                isInitializing = false;
                sdk.ReportActivation();
                DebugLog.Info("Facebook initialized");
            });
        }
    }
}

using Nexo;
using ZarnLibs;

namespace ZarnShooter.App;

/// <summary>
/// The scene that the player asked to start in. It is entered once start-up is done: as soon as the services are set
/// up, unless a start-up screen has called <see cref="TakeOver"/>.
/// </summary>
public static class LaunchScene
{
    private static readonly GameStatic<string?> requested = new();
    private static readonly GameStatic<bool> isTakenOver = new();

    /// <summary>The host calls this before the first scene, with one of <see cref="Scenes.Names"/>.</summary>
    public static void Request(string name)
    {
        requested.Value = name;
        StepRoutine.Run(EnterAfterServices());
    }

    /// <summary>Said by the start step of a screen that will call <see cref="TryEnter"/> when it is done.</summary>
    public static void TakeOver() => isTakenOver.Value = true;

    /// <summary>Takes the request if it is for <paramref name="name"/>, for a screen that leads there itself.</summary>
    /// <returns>False if another scene, or none, was asked for; that request stands.</returns>
    public static bool TryTake(string name)
    {
        if (requested.Value != name)
        {
            return false;
        }

        requested.Value = null;
        return true;
    }

    /// <summary>Enters the requested scene, once.</summary>
    /// <returns>False if there is nowhere to go, and the game should go on as usual.</returns>
    public static bool TryEnter()
    {
        var name = requested.Value;
        requested.Value = null;
        if (name is null || name == Scenes.CurrentName)
        {
            return false;
        }

        DebugLog.Info($"Start-up is done; entering the scene {name}.");
        Scenes.Load(name);
        return true;
    }

    private static IEnumerable<Wait> EnterAfterServices()
    {
        yield return Wait.Until(() => Systems.IsReady);
        if (!isTakenOver.Value)
        {
            TryEnter();
        }
    }
}

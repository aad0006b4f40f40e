using Nexo;
using ZarnShooter.StandIns;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

/// <summary>The real game, played from launch on a new profile, with the local server and stand-in SDKs.</summary>
/// <example><c>using var game = WholeGame.AtMainMenu(); game.Open("Settings", "Setting");</c></example>
internal sealed class WholeGame : OnlineGame
{
    /// <summary>Long enough for any screen to slide in.</summary>
    private const double SettleSeconds = 0.6;

    /// <summary>The name of the view on the main layer; empty if there is none.</summary>
    public static string Screen => Current(ViewLayerType.Main)?.GetViewName() ?? "";

    /// <summary>With the tutorial out of the way.</summary>
    public static WholeGame AtMainMenu()
    {
        var game = new WholeGame();
        game.Launch();
        return game;
    }

    public static IView? Current(ViewLayerType layer) => ViewManager.GetInstance()?.GetCurrentView(layer);

    /// <summary>Enters the first scene, as the desktop does, and no more.</summary>
    public void Start()
    {
        StandInSdks.Supply();
        Engine.Start();
    }

    /// <summary>Plays through the loading screen, to the main menu unless another scene was requested.</summary>
    public void Launch(bool tutorial = false)
    {
        Start();
        Await(() => MultiFlowTutorial.Instance is not null);
        MultiFlowTutorial.Instance!.EnableTutorial &= tutorial;

        // The clock stands still until the downloads are over, so that a slow machine is no stalled server.
        Await(() => Current(ViewLayerType.Main)?.DataBindContext["LoadingPercent"] is 100);
        Until(() => Screen != "Loading");
        Seconds(SettleSeconds);
    }

    /// <summary>Quits, and launches again on the same profile and server.</summary>
    public void Relaunch(bool tutorial = false)
    {
        Restart();
        Launch(tutorial);
    }

    /// <summary>Plays until a screen has come and stands still.</summary>
    public void Reach(string screen, double seconds = 10)
    {
        Until(() => Screen == screen, seconds, $"the screen is {screen}");
        Seconds(SettleSeconds);
    }

    /// <summary>Clicks a button that leads to a screen.</summary>
    public void Open(string button, string screen)
    {
        this.Click(button);
        Reach(screen);
    }

    /// <summary>What the label of that name reads, or the first one below it.</summary>
    public string TextOf(string name) => this.Find(name).Owner.GetAllInTree<Nexo.UI.Label>()[0].Text;
}

/*
 * Builds a new credits model on each call, in the order of the calls below; the main menu hands it
 * to the credits screen before opening that.
 */
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The order of the game's credits. Every line is a key of <c>texts/credits.json</c>.</summary>
internal static class GameCredits
{
    public static CreditsModel Build()
    {
        // The version is a literal, so it does not follow BuildInfo.
        var credits = new CreditsModel { GameName = "Credits.Game", Version = "v1.0.0" };
        credits.AddInfo("Credits.Studio");
        // Names are chained to what AddTitle returns, so a new name belongs in its title's chain.
        credits.AddTitle("Credits.Head").AddName("Credits.Head.1");
        credits.AddTitle("Product Owner").AddName("Credits.Owner.1");
        credits.AddTitle("Scrum Master").AddName("Credits.Scrum.1");
        credits.AddTitle("Development Team")
            .AddName("Credits.Development.1")
            .AddName("Credits.Development.2")
            .AddName("Credits.Development.3")
            .AddName("Credits.Development.4");
        credits.AddTitle("GFX Art").AddName("Credits.Art.1");
        credits.AddInfo("Thanks for contribution");
        credits.AddTitle("Product Development Team").AddName("Credits.Product.1").AddName("Credits.Product.2");
        credits.AddInfo("Credits.Notice");
        return credits;
    }
}

/*
 * Works the Console screen of the whole game through its buttons, against a server that a test can
 * stop. The constructor waits for the link to the screen and opens it. Ask then clicks a button,
 * waits for the answer, checks whether it is shown as answered or failed, and returns the output
 * text.
 */
using Nexo;
using Nexo.UI;
using ZarnLibs;
using ZarnOps;

namespace ZarnShooter.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly WholeGame game = WholeGame.AtMainMenu();

    public ConsoleTests()
    {
        game.Await(() => game.Shows("Links/Console"));
        game.Open("Links/Console", "Console");
    }

    private InputField Field => game.Find("InputData").Owner.Require<InputField>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ReadingMailMarksItAndGrantsNothing()
    {
        var gold = UserData.PayMoney.Value;
        Assert.Equal("Mail Unread: 1\nMail Count: 1", Ask("CheckMail"));

        var listing = Ask("GetMail");
        Assert.StartsWith(new string('-', 44) + "\nID: ", listing);
        Assert.Contains("Status: Unread\nRewards:\n  - Gold - PayMoney - 10\n", listing);
        Assert.Contains("Title: A gift code for everyone\n", listing);

        // Nothing waits for the marks, so ask until they have arrived.
        game.Await(() => Ask("GetMail") is var text && !text.Contains("Unread") && text.Contains("Collected\nRewards"));
        // Two pieces mean that the status occurs exactly once.
        Assert.Equal(2, Ask("GetMail").Split("Status: Collected").Length);
        Assert.Equal("Mail Unread: 0\nMail Count: 2", Ask("CheckMail"));
        Assert.Equal(gold, UserData.PayMoney.Value);
    }

    [Fact]
    public void GiftCodesAndTheCloudSaveTakeWhatWasTyped()
    {
        // The field starts with the user's id, which is refused as a gift code.
        Assert.Equal(DatabaseServer.GetInstance().FirebaseUID, Field.Text);
        Assert.Matches("^Code error: True\nReason: .+\n$", Ask("Giftcodes", "Failed"));

        // After two clicks, what is typed replaces the id instead of being added to it.
        game.Click("InputData");
        game.Click("InputData");
        game.Type("DUSK");
        Assert.Equal(
            "Code error: False\nReason: \n  - Gold - PayMoney - 25\n  - Cash - GameMoney - 500\n", Ask("Giftcodes"));

        // Upload sends the text in the field as the save, so Download must bring "DUSK" back.
        Assert.DoesNotContain("Wait", Ask("Upload"));
        Assert.Contains("SyncData: ", Ask("CheckData"));
        Assert.Equal("DUSK", Ask("Download"));
    }

    [Fact]
    public void WithTheServerDownEveryButtonSaysThatItFailed()
    {
        // A failed button still leaves the text it had put out by then, which differs from button
        // to button.
        game.Server.Stop();
        Assert.Equal("Mail Unread: 0\nMail Count: 0", Ask("CheckMail", "Failed"));
        Assert.Equal("Wait fetch mail...", Ask("GetMail", "Failed"));
        Assert.Equal("", Ask("Upload", "Failed"));
        Assert.Equal("Code error: True\nReason: \n", Ask("Giftcodes", "Failed"));
        Assert.Equal("", Ask("CheckData", "Failed"));

        DatabaseServer.GetInstance().SetEnable(false);
        Assert.Equal("Wait download data", Ask("Download", "Failed"));
    }

    [Fact]
    public void AnAnswerMayComeAfterTheScreenHasGone()
    {
        // This leaves the screen without waiting for the answer. The reopened screen must start
        // empty, and the mail must still end up marked as read.
        game.Click("GetMail");
        game.Tap(Key.Escape);
        game.Reach("MainMenu");
        game.Open("Links/Console", "Console");
        Assert.Equal("", game.TextOf("JsonOutput"));
        game.Await(() => Ask("CheckMail") == "Mail Unread: 0\nMail Count: 2");
    }

    private string Ask(string button, string outcome = "Answered")
    {
        game.Click(button);
        // The frame lets the click take effect; without it the wait could end before "Waiting"
        // appears, and an old outcome would be read.
        game.Frames();
        game.Await(() => !game.Shows("Waiting"));
        Assert.True(game.Shows(outcome), $"{button} did not end as {outcome}: {game.TextOf("JsonOutput")}");
        return game.TextOf("JsonOutput");
    }
}

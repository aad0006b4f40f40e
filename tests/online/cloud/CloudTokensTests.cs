/*
 * Checks that a token issued in one profile folder is verified by another CloudTokens on that
 * folder, and refused elsewhere or once altered.
 */
using ZarnShooter.StandIns;

namespace ZarnShooter.Online.Tests;

public sealed class CloudTokensTests
{
    [Fact]
    public void A_token_names_its_user_only_unchanged_and_in_its_own_profile()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var token = new CloudTokens(folder["mine"], log).Issue("ann");
        var verifier = new CloudTokens(folder["mine"], log);

        Assert.Equal("ann", verifier.Verify(token));
        Assert.Null(new CloudTokens(folder["other"], log).Verify(token));
        // The last forgery swaps the first three characters, the length of "ann", and keeps the
        // rest.
        string?[] forgeries = [null, "", ".", "ann", "ann.", token[..^1], token + "0", "bob" + token[3..]];
        Assert.All(forgeries, forged => Assert.Null(verifier.Verify(forged)));
    }
}

using Newtonsoft.Json.Linq;
using ZarnShooter.StandIns;

namespace ZarnShooter.Online.Tests;

/// <summary>The stand-ins' files, when two copies of the game share them or one was left damaged.</summary>
public sealed class SharedProfileTests : IDisposable
{
    private const int Rounds = 50;

    private readonly HeadlessGame game = new();

    private string Profile => game.Engine.Host.ProfileFolder;

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task Two_copies_lose_no_change_to_a_record_and_agree_on_new_ids()
    {
        // Makes both tasks enter each round together, so they compete for the same new id and the
        // same record. The time limit keeps one from waiting forever if the other has failed.
        using var together = new Barrier(2);
        string[] Play()
        {
            var records = new RecordFolder<string>(Path.Combine(Profile, "records"), game.Log);
            return [.. Enumerable.Range(0, Rounds).Select(round =>
            {
                together.SignalAndWait(TimeSpan.FromSeconds(60));
                var id = StoredId.ReadOrMake(Path.Combine(Profile, "ids", $"{round}.id"));
                // Reads, extends and writes back. If both started from the same text, one stroke
                // would be lost and the tally would fall short of 2 * 50 = 100.
                records.Change("tally", tally => tally + "|");
                return id;
            })];
        }

        var ids = await Task.WhenAll(Task.Run(Play), Task.Run(Play));

        Assert.Equal(ids[0], ids[1]);
        var tally = new RecordFolder<string>(Path.Combine(Profile, "records"), game.Log).Read("tally");
        Assert.Equal(2 * Rounds, tally!.Length);
    }

    [Fact]
    public void Two_copies_append_whole_lines_even_after_one_that_was_cut_short()
    {
        CallFile[] copies = [new("Service"), new("Service")];
        var path = copies[0].PathOf(".jsonl");
        // A line cut off without a line end. The first append must begin a new line, or it would
        // be glued to this one and skipped with it.
        Nexo.AtomicFile.Write(path, """{"time":"20"""u8);

        for (var line = 0; line < 20 * Rounds; line++)
        {
            copies[line % 2].Append("event", new { line });
        }

        game.Engine.Quit();
        var lines = File.ReadLines(path).Skip(1).Select(line => (int)JObject.Parse(line)["line"]!);
        // Sorted, so the order between the copies is free, but each number from 0 to 999 must
        // appear exactly once.
        Assert.Equal(Enumerable.Range(0, 20 * Rounds), lines.Order());
    }

    [Fact]
    public void A_damaged_id_or_key_is_set_aside_and_made_anew()
    {
        var (id, key) = (Path.Combine(Profile, "cloud", "user.id"), Path.Combine(Profile, "cloud", "token.key"));
        Nexo.AtomicFile.Write(id, "half"u8);
        Nexo.AtomicFile.Write(key, "half"u8);

        // The first call sets the damaged id aside and stores a new one, which the second must
        // read back. The tokens work alike: one instance verifies what another issued, so both
        // need the same stored key.
        Assert.Equal(StoredId.ReadOrMake(id), StoredId.ReadOrMake(id));
        Assert.Equal("ann", new CloudTokens(Profile, game.Log).Verify(new CloudTokens(Profile, game.Log).Issue("ann")));

        Assert.Equal(2, game.Log.TakeErrors().Count);
        Assert.All([id, key], path => Assert.Equal("half", File.ReadAllText(path + ".damaged-1")));
    }
}

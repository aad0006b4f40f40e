namespace Nexo.Tests;

public sealed class AtomicFileTests
{
    [Fact]
    public void AReaderKeepsTheOldContentsWhileTheFileIsReplaced()
    {
        using var folder = new TempFolder();
        var path = folder["new/file.txt"];
        AtomicFile.WriteText(path, "the old contents");
        using var reader = new StreamReader(path);

        AtomicFile.WriteText(path, "new");

        Assert.Equal("the old contents", reader.ReadToEnd());
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder["new"]));
    }

    [Fact]
    public void AFailedWriteLeavesNothingBehind()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["taken"]);

        Assert.True(AtomicFile.IsDiskFailure(Record.Exception(() => AtomicFile.WriteText(folder["taken"], "text"))));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}

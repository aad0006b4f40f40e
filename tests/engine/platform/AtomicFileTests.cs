/*
 * Checks that a write replaces a file whole or not at all, both while a reader holds the old one
 * open and when the write fails.
 */
namespace Nexo.Tests;

public sealed class AtomicFileTests
{
    [Fact]
    public void AReaderKeepsTheOldContentsWhileTheFileIsReplaced()
    {
        using var folder = new TempFolder();
        var path = folder["new/file.txt"];
        AtomicFile.Write(path, "the old contents"u8);
        using var reader = new StreamReader(path);

        AtomicFile.Write(path, "new"u8);

        Assert.Equal("the old contents", reader.ReadToEnd());
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder["new"]));
    }

    [Fact]
    public void AFailedWriteLeavesNothingBehind()
    {
        using var folder = new TempFolder();
        // A folder under the target's name makes the write fail; GetFiles skips folders, so only
        // leftover files would count.
        Directory.CreateDirectory(folder["taken"]);

        Assert.True(AtomicFile.IsDiskFailure(Record.Exception(() => AtomicFile.Write(folder["taken"], "text"u8))));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}

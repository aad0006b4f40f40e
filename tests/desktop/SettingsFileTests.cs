/*
 * Feeds settings text to SettingsFile.Read through a temporary file, and compares the result with
 * default settings and the recorded log lines. xUnit makes a new instance for each case, so the
 * log holds the lines of that case only.
 */
using System.Text.RegularExpressions;
using ZarnLibs;

namespace ZarnShooter.Desktop.Tests;

public sealed class SettingsFileTests
{
    private readonly RecordingLog log = new();

    [Fact]
    public void The_shipped_file_explains_every_setting_and_shows_its_default()
    {
        var text = File.ReadAllText(Path.Combine(RealGame.Folder, SettingsFile.Name));

        Assert.Equivalent(new GameSettings(), Read(text), strict: true);
        Assert.Empty(log.Lines);
        // The comment must stand on the line directly above its setting.
        Assert.All(SettingsFile.Settings, setting => Assert.Matches(new Regex($"//.*\n *\"{setting.Name}\":"), text));
    }

    [Theory]
    [InlineData("ContentHost", "7")]
    [InlineData("ContentHost", "null")]
    [InlineData("ContentHost", "\"\"")]
    [InlineData("ContentHost", "\"https://zarn.test/\"")]
    [InlineData("CrashReportingSecret", "\"zarn\"")]
    [InlineData("SupportAddress", "\"nobody\"")]
    [InlineData("ContentHots", "\"zarn.test\"")]
    public void A_bad_value_is_named_and_costs_only_itself(string name, string value)
    {
        // The value goes in as raw JSON, so null is a real null. The second setting shows that
        // reading goes on after the bad one, past a comment and a trailing comma.
        var settings = Read($$"""{ "{{name}}": {{value}}, /* kept */ "GraphicsChipName": "Chip", }""");

        Assert.Equivalent(new GameSettings { GraphicsChipName = "Chip" }, settings, strict: true);
        Assert.Contains($"\"{name}\"", Assert.Single(log.Lines));
    }

    /// <summary>
    /// In the last case a valid setting comes before the break, and it is dropped too: a broken
    /// file yields defaults throughout.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{ \"GraphicsChipName\": \"Chip\" ")]
    public void A_broken_file_is_named_and_the_defaults_are_used(string text)
    {
        Assert.Equivalent(new GameSettings(), Read(text), strict: true);
        Assert.Contains(SettingsFile.Name, Assert.Single(log.Lines));
    }

    private GameSettings Read(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder[SettingsFile.Name], text);
        return SettingsFile.Read(folder[SettingsFile.Name], log);
    }
}

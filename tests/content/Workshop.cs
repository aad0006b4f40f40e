using ZarnShooter.ContentBuilder;

namespace ZarnShooter.Content.Tests;

/// <summary>A small repository in a temporary folder, to build content in.</summary>
internal sealed class Workshop : IDisposable
{
    private readonly TempFolder root = new();

    public Workshop() => Write("content/builtin/Project.json", """{ "type": "ProjectSettings" }""");

    public string Output => root["artifacts/content"];

    /// <summary>A folder of recipes' results that it shares with other workshops.</summary>
    public string? SharedCache { get; init; }

    public string this[string path] => root[path];

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(root[path])!);
        File.WriteAllText(root[path], text);
    }

    /// <summary>Builds, and returns the error lines with their files named from content/.</summary>
    public string[] Build(params Recipe[] recipes)
    {
        using var output = new StringWriter();
        var isSound = ContentBuild.Run(root.Path, recipes, output, SharedCache);
        string[] errors = [.. output.ToString().Replace(root["content/"], "").Split('\n')
            .Where(line => line.Contains(": error "))];
        Assert.Equal(errors.Length == 0, isSound);
        return errors;
    }

    /// <summary>Builds unless nothing has changed, and returns what the build said.</summary>
    public string BuildIfChanged(params Recipe[] recipes)
    {
        using var output = new StringWriter();
        Assert.True(ContentBuild.RunIfChanged(root.Path, recipes, output, SharedCache), output.ToString());
        return output.ToString();
    }

    public HeadlessGame Play() => new(host => BuiltContent.HostOn(Output, host));

    public void Dispose() => root.Dispose();
}

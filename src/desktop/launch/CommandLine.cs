/*
 * Declares the options, parses the arguments and calls play with the defaults filled in and both
 * paths made absolute. What play returns becomes the exit code. Mistaken arguments never reach
 * play: the library prints the errors and Run returns BadUsage.
 */
using System.CommandLine;

namespace ZarnShooter.Desktop;

internal sealed record LaunchOptions(string ProfileFolder, string SettingsFile, string? Scene, bool Fullscreen);

/// <summary>Turns the arguments into <see cref="LaunchOptions"/>, or answers with help.</summary>
internal static class CommandLine
{
    /// <summary>
    /// DoNotVerify yields the path even when the folder does not exist yet. Without it the result
    /// would be empty, and the profile would land in a ZarnShooter folder under the working
    /// directory.
    /// </summary>
    private static string DefaultProfile => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ZarnShooter");

    /// <returns>The process's exit code.</returns>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        var profile = Text("--profile", "DIR", $"The folder for saves, cache and logs/ (default: {DefaultProfile})");
        var settings = Text("--settings", "FILE", $"The settings to use (default: the game's {SettingsFile.Name})");
        var scene = Text("--scene", "NAME", "The scene to enter once start-up is done");
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen" };
        var command = new RootCommand("Zarn Shooter, a first-person zombie shooter.")
        {
            profile, settings, scene, fullscreen,
        };
        // Without this the library would answer --version itself; now it is an unknown option like
        // any other.
        command.Options.Remove(command.Options.OfType<VersionOption>().Single());
        command.SetAction(given => play(new LaunchOptions(
            Path.GetFullPath(given.GetValue(profile) ?? DefaultProfile),
            Path.GetFullPath(given.GetValue(settings) ?? Path.Combine(AppContext.BaseDirectory, SettingsFile.Name)),
            given.GetValue(scene),
            given.GetValue(fullscreen))));

        // Mistakes are answered with the list of options, all on the error stream. Signals and crashes are the game's.
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        var isMistaken = parsed.Errors.Count > 0;
        var exitCode = parsed.Invoke(new InvocationConfiguration
        {
            Output = isMistaken ? Console.Error : Console.Out,
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
        });
        // The library's own code for mistakes is 1, which here means CannotRun.
        return isMistaken ? ExitCode.BadUsage : exitCode;
    }

    private static Option<string> Text(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { HelpName = valueName, Description = description };
        // Refuses an empty value and one that starts with two dashes: in "--scene --fulscreen" the
        // scene's only token would be "--fulscreen". A value with a single dash, such as "-x",
        // passes. If the value is missing altogether, the parser reports that itself.
        option.Validators.Add(given =>
        {
            // The parser would take a mistyped option that follows for the value.
            if (given.Tokens is [{ Value: "" or ['-', '-', ..] }])
            {
                given.AddError($"Option '{name}' needs a {valueName}.");
            }
        });
        return option;
    }
}

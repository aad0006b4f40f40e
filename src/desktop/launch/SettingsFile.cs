/*
 * Starts from a GameSettings with its defaults and overwrites a property for each good entry in
 * the file. Apply finds the property by name, converts the value, validates it and only then sets
 * it; otherwise it returns a text that Read logs. Broken JSON leaves all the defaults in place,
 * whereas a disk failure refuses the launch.
 */
using System.ComponentModel.DataAnnotations;
using System.Reflection;
using System.Text.Json;
using Nexo;
using ZarnLibs;

namespace ZarnShooter.Desktop;

/// <summary>
/// Reads <see cref="GameSettings"/> from JSON with comments. Each value is checked against its property's type and
/// validation attributes; a bad one is logged and costs only itself.
/// </summary>
internal static class SettingsFile
{
    public const string Name = "settings.jsonc";

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Properties without a setter are left out, so naming one in the file counts as an unknown
    /// setting.
    /// </summary>
    public static PropertyInfo[] Settings { get; } =
        [.. typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(it => it.CanWrite)];

    public static GameSettings Read(string path, ILogSink log)
    {
        var settings = new GameSettings();
        try
        {
            // The whole text is parsed before the first entry is applied, so a syntax error near
            // the end still costs every setting.
            using var document = JsonDocument.Parse(File.ReadAllText(path), Lenient);
            // An array or a bare number is valid JSON, so it is thrown into the same handler as a
            // syntax error.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("Expected { \"Setting\": value, ... }.");
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // Entries are applied in file order, so of two good ones with the same name the
                // later wins.
                if (Apply(entry, settings) is { } fault)
                {
                    log.Write(LogLevel.Warning, $"{path}, \"{entry.Name}\": {fault}");
                }
            }
        }
        catch (JsonException error)
        {
            log.Write(LogLevel.Warning, $"{path} is not valid, so the default settings are used. {error.Message}");
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            throw new LaunchException(ExitCode.BadUsage, $"Cannot read the settings file {path}: {error.Message}");
        }

        return settings;
    }

    /// <returns>What is wrong, or null. It never quotes the value, which may be a secret.</returns>
    private static string? Apply(JsonProperty entry, GameSettings settings)
    {
        if (Array.Find(Settings, setting => setting.Name == entry.Name) is not { } property)
        {
            return $"there is no such setting; the settings are {string.Join(", ", Settings.Select(it => it.Name))}.";
        }

        // A JSON null ends here too, even for a string property. So does "5" in quotes for an int,
        // since the deserializer does not turn text into numbers by default.
        if (Convert(entry.Value, property.PropertyType) is not { } value)
        {
            return $"expected a value of type {property.PropertyType.Name}; the default is used.";
        }

        var faults = new List<ValidationResult>();
        // Checks the value against the attributes of the property that MemberName names, while the
        // settings object still holds the default. Only the first fault is reported.
        if (!Validator.TryValidateProperty(value, new ValidationContext(settings) { MemberName = entry.Name }, faults))
        {
            return $"{faults[0].ErrorMessage?.TrimEnd('.')}; the default is used.";
        }

        property.SetValue(settings, value);
        return null;
    }

    private static object? Convert(JsonElement value, Type type)
    {
        try
        {
            return value.Deserialize(type);
        }
        catch (JsonException)
        {
            // The caller reports it, by the setting's name.
            return null;
        }
    }
}

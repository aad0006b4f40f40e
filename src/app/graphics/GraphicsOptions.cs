using System.Globalization;
using Nexo;
using Nexo.Rendering;
using ZarnLibs;

namespace ZarnShooter.App;

/// <summary>What the player can switch. Each has the user events of its name with "On" and "Off" after it.</summary>
internal enum GraphicsSwitch
{
    FXAA,
    ColorGrading,
    Bloom,
    Chromatic,
    DoF,
    Exposure,
    Light,
}

/// <summary>What the player can adjust. Each is the name of a user event with numbers for parameters.</summary>
internal enum GraphicsValue
{
    BloomIntensity,
    ChromaticIntensity,
    DofAperture,
    ExposureIntensity,
    LightRotation,
}

/// <summary>
/// The player's graphics choices, kept from scene to scene and from launch to launch. What was never chosen follows the
/// quality tier. Screens read them here, and change them by posting the user events.
/// </summary>
internal static class GraphicsOptions
{
    private const string ProfilePath = "PostProcessProfile";
    private const char Separator = ' ';

    public static bool IsHighTier => LightweightRPSystem.ActiveTier == GPUPerformance.High;

    public static bool IsOn(GraphicsSwitch option) =>
        PreferenceStore.GetInt(KeyOf(option), IsOnAtFirst(option) ? 1 : 0) != 0;

    public static string EventOf(GraphicsSwitch option, bool isOn) => $"{option}{(isOn ? "On" : "Off")}";

    public static int ParameterCount(GraphicsValue option) => option == GraphicsValue.LightRotation ? 2 : 1;

    /// <summary>The number in force, for a slider to show.</summary>
    public static float ValueOf(GraphicsValue option, int parameter = 0) => Chosen(option, parameter) ?? option switch
    {
        GraphicsValue.BloomIntensity => Profile.Bloom.Intensity,
        GraphicsValue.ChromaticIntensity => Profile.ChromaticAberration.Intensity,
        GraphicsValue.DofAperture => Profile.DepthOfField.Aperture,
        _ => 0,
    };

    /// <summary>Null unless the player has set it.</summary>
    public static float? Chosen(GraphicsValue option, int parameter = 0) =>
        Parse(PreferenceStore.GetText(KeyOf(option))?.Split(Separator), parameter);

    /// <summary>Keeps the choice that a user event makes. One with unfit parameters is logged and dropped.</summary>
    /// <returns>Whether it made one.</returns>
    public static bool Remember(string eventName, string[]? parameters)
    {
        foreach (var option in Enum.GetValues<GraphicsSwitch>())
        {
            var isOn = eventName == EventOf(option, true);
            if (isOn || eventName == EventOf(option, false))
            {
                PreferenceStore.SetInt(KeyOf(option), isOn ? 1 : 0);
                return true;
            }
        }

        return Enum.GetNames<GraphicsValue>().Contains(eventName)
            && Remember(Enum.Parse<GraphicsValue>(eventName), parameters ?? []);
    }

    /// <summary>Whether a user event is meant for the light rather than the camera.</summary>
    public static bool IsForLight(string eventName) =>
        eventName.StartsWith(nameof(GraphicsSwitch.Light), StringComparison.Ordinal);

    private static PostProcessProfile Profile => BuiltInAssets.Require<PostProcessProfile>(ProfilePath);

    private static bool Remember(GraphicsValue option, string[] parameters)
    {
        var count = ParameterCount(option);
        if (Enumerable.Range(0, count).Any(index => Parse(parameters, index) is null))
        {
            DebugLog.Error($"The event \"{option}\" takes {count} number(s), not [{string.Join("; ", parameters)}].");
            return false;
        }

        PreferenceStore.SetText(KeyOf(option), string.Join(Separator, parameters[..count].Select(text => text.Trim())));
        return true;
    }

    private static bool IsOnAtFirst(GraphicsSwitch option) => option switch
    {
        GraphicsSwitch.FXAA or GraphicsSwitch.ColorGrading or GraphicsSwitch.Bloom => IsHighTier,
        _ => option == GraphicsSwitch.Light,
    };

    private static float? Parse(string[]? texts, int index) =>
        texts?.ElementAtOrDefault(index) is { } text
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : null;

    private static string KeyOf(Enum option) => $"Graphics.{option}";
}

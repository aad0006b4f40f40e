using System.Globalization;

namespace ZarnLibs;

/// <summary>A console variable: a named text that can also be read as a number.</summary>
public partial class ConfigVars(string name, string description, ConfigVars.Flags flags = ConfigVars.Flags.None)
{
    private string? mStringValue;

    [Flags]
    public enum Flags
    {
        None = 0,
        Save = 1,
        Cheat = 2,
        ServerInfo = 4,
        ClientInfo = 8,
        User = 16,
    }

    public string Name { get; } = name;

    public string Description { get; } = description;

    public Flags FlagsData { get; } = flags;

    public bool Changed { get; private set; }

    public virtual string Value
    {
        get => mStringValue ?? "";
        set
        {
            if (value == mStringValue)
            {
                return;
            }

            DirtyFlags |= FlagsData;
            mStringValue = value;
            var culture = CultureInfo.InvariantCulture;
            IntValue = int.TryParse(value, NumberStyles.Integer, culture, out var whole) ? whole : 0;
            FloatValue = float.TryParse(value, NumberStyles.Float, culture, out var number) ? number : 0;
            Changed = true;
        }
    }

    /// <summary>0 unless the text is a whole number.</summary>
    public int IntValue { get; private set; }

    /// <summary>0 unless the text is a number.</summary>
    public float FloatValue { get; private set; }

    /// <summary>Whether the value has changed since the last call.</summary>
    public bool Pub_ChangeCheck()
    {
        var wasChanged = Changed;
        Changed = false;
        return wasChanged;
    }
}

/// <summary>
/// Declares a console variable. <see cref="ConfigVars.Init"/> puts it into the marked static field, which is a
/// <c>GameStatic&lt;ConfigVars?&gt;</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigVarAttribute : Attribute
{
    /// <summary>Left out, it is "class.field" in small letters.</summary>
    public string? Name { get; set; }

    public string DefaultValue { get; set; } = "";

    public ConfigVars.Flags Flags { get; set; }

    public string Description { get; set; } = "";
}

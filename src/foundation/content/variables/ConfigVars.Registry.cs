using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Nexo;

namespace ZarnLibs;

public partial class ConfigVars
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly GameStatic<OrderedDictionary<string, ConfigVars>> registered = new(() => []);
    private static readonly GameStatic<Flags> dirtyFlags = new();
    private static readonly GameStatic<bool> mInitialized = new();

    /// <summary>The variables by name, in the order of their registration.</summary>
    public static IReadOnlyDictionary<string, ConfigVars> ConfigVarsData => registered.Value;

    /// <summary>The flags of all the variables that have changed.</summary>
    public static Flags DirtyFlags
    {
        get => dirtyFlags.Value;
        set => dirtyFlags.Value = value;
    }

    [GeneratedRegex("^[a-z_+-][a-z0-9_+.-]*$")]
    private static partial Regex validateNameRe { get; }

    /// <summary>Makes the declared variables. Later calls do nothing.</summary>
    public static void Init()
    {
        if (!mInitialized.Value)
        {
            InjectAttributeConfigVars();
            mInitialized.Value = true;
        }
    }

    /// <summary>Fills each empty field of the game that a <see cref="ConfigVarAttribute"/> marks.</summary>
    public static void InjectAttributeConfigVars()
    {
        var fields = Engine.Current.Host.Types.Classes
            .SelectMany(type => type.GetFields(StaticFields))
            .Where(field => field.FieldType == typeof(GameStatic<ConfigVars>));
        foreach (var field in fields)
        {
            if (field.GetCustomAttribute<ConfigVarAttribute>() is { } declared
                && field.GetValue(null) is GameStatic<ConfigVars?> { Value: null } holder)
            {
                var name = declared.Name ?? $"{field.DeclaringType!.Name}.{field.Name}".ToLowerInvariant();
                var cvar = new ConfigVars(name, declared.Description, declared.Flags) { Value = declared.DefaultValue };
                Pub_RegisterConfigVar(cvar);
                holder.Value = cvar;
            }
        }

        DirtyFlags = Flags.None;
    }

    /// <summary>A variable whose name is taken or malformed is left out.</summary>
    public static void Pub_RegisterConfigVar(ConfigVars cvar)
    {
        if (validateNameRe.IsMatch(cvar.Name))
        {
            registered.Value.TryAdd(cvar.Name, cvar);
        }
    }

    /// <summary>Writes a line like <c>name "value"</c> for each variable that is flagged to be saved.</summary>
    public static void Pub_Save(string filename)
    {
        var lines = registered.Value.Values
            .Where(cvar => cvar.FlagsData.HasFlag(Flags.Save))
            .Select(cvar => $"{cvar.Name} \"{cvar.Value}\"\n");
        AtomicFile.Write(Path.GetFullPath(filename), Encoding.UTF8.GetBytes(string.Concat(lines)));
        DirtyFlags &= ~Flags.Save;
    }

    public static void Pub_SaveChangedVars(string filename)
    {
        if (DirtyFlags.HasFlag(Flags.Save))
        {
            Pub_Save(filename);
        }
    }
}

using Nexo;

namespace ZarnShooter.UI.Actions;

/// <summary>Calls a <see cref="GraphFunction"/>, and keeps what it reports as it is.</summary>
internal class CmdNativeFunction : CmdBaseReturn
{
    public override bool Execute()
    {
        var (name, function) = (Raw("type"), Raw("function"));
        if (FindClass(name) is { } type)
        {
            BaseGraphFunction.InvokeStaticFunction(type, function, this);
        }
        else
        {
            DebugLog.Error($"Graph Native not found: {name}");
        }

        return true;
    }

    internal override void Check(LineCheck line)
    {
        if ((line.Require("type"), line.Require("function")) is ({ } name, { } function)
            && (FindClass(name) is not { } type || BaseGraphFunction.Find(type, function) is null))
        {
            line.Fail($"no class \"{name}\" has a graph function \"{function}\"");
        }
    }

    /// <summary>By its short or full name, among the game's own classes; those of the UI come first.</summary>
    private static Type? FindClass(string name) =>
        Engine.Current.Host.Types.Classes.Where(type => type.Name == name || type.FullName == name)
            .OrderBy(type => type.Assembly != typeof(CmdNativeFunction).Assembly)
            .FirstOrDefault();
}

/// <summary>Converts what the function reports to the line's "castType".</summary>
internal sealed class CmdNativeFunctionRet : CmdNativeFunction
{
    private string castType = "";

    public override bool Execute()
    {
        castType = Raw(nameof(castType));
        return base.Execute();
    }

    public override void SetReturn(object? value) =>
        base.SetReturn(ScriptValue.Cast(ScriptValue.Text(value), castType));

    internal override void Check(LineCheck line)
    {
        base.Check(line);
        line.Require(nameof(castType));
    }
}

/// <summary>Drops what the function reports.</summary>
internal sealed class CmdNativeVoid : CmdNativeFunction
{
    public override void SetReturn(object? value)
    {
    }
}

/*
 * Lets a script read, store, test and clear named values in the session. A subclass hands the base
 * the parameters it needs besides the name, and Check requires them all of the line. Execute calls
 * Run once and reports the command as done, so a Run that skips its work still lets the script go
 * on.
 */
namespace ZarnShooter.UI.Actions;

/// <summary>A command about one name in the session.</summary>
/// <param name="others">The parameters that it needs besides the name.</param>
internal abstract class CmdSession(params string[] others) : CmdBaseReturn
{
    protected const string NameKey = "sessionName", ValueKey = "sessionValue";

    public sealed override bool Execute()
    {
        Run();
        return true;
    }

    internal sealed override void Check(LineCheck line) => line.RequireAll([NameKey, .. others]);

    protected abstract void Run();
}

internal sealed class CmdReadSession() : CmdSession("castType")
{
    protected override void Run()
    {
        var (name, type) = (Raw(NameKey), Raw("castType"));
        if (name.Length > 0)
        {
            // The stored object is turned into text before the cast, so a value that was stored as
            // one type can be read as another.
            SetReturn(ScriptValue.Cast(ScriptValue.Text(Session.GetSession(name)), type));
        }
    }
}

internal sealed class CmdWriteSession() : CmdSession(ValueKey, "valueType")
{
    protected override void Run()
    {
        var (name, value, type) = (Decoded(NameKey), Decoded(ValueKey), Raw("valueType"));
        // If the name, the value or the type is empty, the session keeps what it had, so an empty
        // text cannot be stored this way.
        if (name.Length > 0 && value.Length > 0 && type.Length > 0)
        {
            Session.SetSession(name, ScriptValue.Cast(value, type));
        }
    }
}

/// <summary>Stores a variable of the running procedure.</summary>
internal sealed class CmdWriteSessionValue() : CmdSession(ValueKey)
{
    protected override void Run()
    {
        var name = Decoded(NameKey);
        // The parameter holds a variable's name here, not the value itself. The object is stored
        // without a cast, and an unset variable leaves the old session value in place.
        if (Proc.GetVariable(Decoded(ValueKey)) is { } value)
        {
            Session.SetSession(name, value);
        }
    }
}

internal sealed class CmdHaveSession : CmdSession
{
    protected override void Run() => SetReturn(Session.HaveSession(Decoded(NameKey)));
}

internal sealed class CmdClearSession : CmdSession
{
    protected override void Run() => Session.ClearSession(Decoded(NameKey));
}

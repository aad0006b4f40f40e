using System.Collections.ObjectModel;

namespace ZarnShooter.UI.Actions;

/// <summary>A line lacks a parameter that its command reads, or a number in it does not parse.</summary>
internal sealed class BadParameterException(string parameter) : Exception($"Bad script parameter \"{parameter}\".");

/// <summary>The base of the commands: where one runs, and the parameters of its line.</summary>
public abstract class CmdBase : ICommand
{
    /// <summary>The variables that comparisons and arithmetic work on.</summary>
    internal const string Left = "A", Right = "B";

    private IReadOnlyDictionary<string, string> input = ReadOnlyDictionary<string, string>.Empty;

    protected static ISession Session => UISystem.Instance.GetSession();

    protected static IViewManager Views => ViewManager.Required;

    protected IProcedure Proc { get; private set; } = null!;

    protected IProcedure RootProc { get; private set; } = null!;

    protected string Function { get; private set; } = "";

    protected bool HasFailed { get; set; }

    public string GetCommandName() => Function;

    public abstract bool Execute();

    public bool IsError() => HasFailed;

    public virtual void Reset() => HasFailed = false;

    public void SetProcedure(IProcedure procedure) => Proc = procedure;

    public void SetRootProcedure(IProcedure root) => RootProc = root;

    public void SetFunction(string name) => Function = name;

    public void SetInput(IReadOnlyDictionary<string, string> parameters) => input = parameters;

    public virtual object? GetReturnValue() => null;

    /// <summary>A procedure has failed while it ran this command, which another may have taken over since.</summary>
    internal void Abandon(IProcedure procedure)
    {
        if (procedure == Proc)
        {
            StopWaiting();
        }
    }

    /// <summary>Tells the content build what a line with this command must have.</summary>
    internal virtual void Check(LineCheck line)
    {
    }

    /// <summary>Lets go of whatever a wait holds, and counts the command as done.</summary>
    protected virtual void StopWaiting()
    {
    }

    /// <summary>A parameter as it is written. Without it, the procedure fails.</summary>
    protected string Raw(string key) =>
        input.TryGetValue(key, out var text) ? text : throw new BadParameterException(key);

    protected string Decoded(string key) => Action.DecodeString(Raw(key));

    protected int Number(string key) =>
        ScriptValue.TryNumber(Raw(key), out var number) ? number : throw new BadParameterException(key);

    protected ViewLayerType Layer(string key) => IViewUtilities.GetLayerTypeByString(Raw(key));
}

/// <summary>A command that leaves a result in its procedure.</summary>
public abstract class CmdBaseReturn : CmdBase
{
    private object? result;

    public override void Reset()
    {
        base.Reset();
        result = null;
    }

    public override object? GetReturnValue() => result;

    public virtual void SetReturn(object? value) => Proc.SetReturnObject(result = value);
}

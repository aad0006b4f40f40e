using System.Diagnostics.CodeAnalysis;
using Nexo;

namespace ZarnShooter.UI.Actions;

/// <summary>The interpreter: it steps the running scripts once a frame, and finds their commands.</summary>
public sealed class Action : IAction
{
    /// <summary>A script that takes more steps than this without waiting is taken to be stuck.</summary>
    internal const int StepLimit = 2000;

    private static readonly GameStatic<Action> instance = new(() => new Action());
    private static readonly GameStatic<string> codeBegin = new(() => "{");
    private static readonly GameStatic<string> codeEnd = new(() => "}");

    private static readonly (string Sign, string Escape)[] escapes =
    [
        ("|", "$VerticalBar"), ("{", "$LBrace"), ("}", "$RBrace"), (";", "$Semicolon"), (",", "$Comma"),
        ("=", "$Equal"),
    ];

    private readonly List<ICommandFactory> listCommandFactory = [new CommandFactory()];
    private readonly List<Procedure> listMainProc = [];
    private readonly List<Procedure> listRunProc = [];
    private bool isBlockEvent = true;

    private Action()
    {
    }

    public static string CodeBegin { get => codeBegin.Value; set => codeBegin.Value = value; }

    public static string CodeEnd { get => codeEnd.Value; set => codeEnd.Value = value; }

    /// <summary>How many procedures are in the middle of a step, each inside the one before.</summary>
    internal int Nesting { get; set; }

    public static Action GetInstance() => instance.Value;

    /// <summary>Hides the signs that would split a line.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? EncodeString(string? text) =>
        escapes.Aggregate(text, (result, pair) => result?.Replace(pair.Sign, pair.Escape));

    [return: NotNullIfNotNull(nameof(text))]
    public static string? DecodeString(string? text) =>
        escapes.Aggregate(text, (result, pair) => result?.Replace(pair.Escape, pair.Sign));

    public void RunAction(IView view, string name, IReadOnlyList<string> codes) => RunAction(name, codes);

    public IProcedure RunAction(string name, IReadOnlyList<string> codes)
    {
        var procedure = new Procedure(name, codes, entry: 0, root: null);
        listMainProc.Add(procedure);
        return procedure;
    }

    public void UpdateAction()
    {
        // A command may end a tutorial step, which asks for an update: that would run the command inside itself.
        if (Nesting > 0)
        {
            return;
        }

        listRunProc.AddRange(listMainProc);
        foreach (var procedure in listRunProc)
        {
            RunForOneFrame(procedure);
        }

        listRunProc.Clear();
        listMainProc.RemoveAll(static procedure => procedure.HasEnded);
    }

    public bool IsRun() => listMainProc.Count > 0;

    public void BlockEvent(bool block) => isBlockEvent = block;

    public bool IsBlockEvent() => isBlockEvent;

    public IProcedure CreateProcedure(string name, IReadOnlyList<string> codes, int entry, IProcedure? root) =>
        new Procedure(name, codes, entry, root);

    public void RegisterCommandFactory(ICommandFactory factory)
    {
        if (!listCommandFactory.Contains(factory, ReferenceEqualityComparer.Instance))
        {
            listCommandFactory.Add(factory);
        }
    }

    public void UnRegisterCommandFactory(ICommandFactory factory) => listCommandFactory.Remove(factory);

    /// <summary>A line's command, ready to run; null when the line names none.</summary>
    public ICommand? GetCommand(IProcedure procedure, string line, IProcedure root) =>
        GetCommandObject(procedure, CommandLine.NameOf(line), CommandLine.ParametersOf(line), root);

    /// <summary>The first factory's answer for a name, as it was last left.</summary>
    public ICommand? GetEmptyCommandObject(string name)
    {
        for (var i = 0; name.Length > 0 && i < listCommandFactory.Count; i++)
        {
            if (listCommandFactory[i].GetCommand(name) is { } command)
            {
                return command;
            }
        }

        return null;
    }

    public ICommand? GetCommandObject(
        IProcedure procedure, string name, IReadOnlyDictionary<string, string> parameters, IProcedure root)
    {
        if (GetEmptyCommandObject(name) is not { } command)
        {
            return null;
        }

        command.Reset();
        command.SetProcedure(procedure);
        command.SetRootProcedure(root);
        command.SetFunction(name);
        command.SetInput(parameters);
        return command;
    }

    private static void RunForOneFrame(Procedure procedure)
    {
        var steps = 0;
        do
        {
            procedure.UpdateProcedure();
            if (++steps > StepLimit)
            {
                procedure.FailAsStuck();
            }
        }
        while (!procedure.HasEnded && !procedure.IsStepwiseMode());
    }
}

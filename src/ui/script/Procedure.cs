/*
 * Steps through a list of script lines as a small state machine. In the Build state,
 * UpdateProcedure lets TakeLine sort the line at the pointer into brace, command or keyword; later
 * calls run that command or keyword until it reports that it is done, and then Build comes round
 * again. Action keeps stepping the main procedures within a frame, while a block is stepped from
 * inside a step of its parent. Errors end in the Error state rather than in an exception to the
 * caller, out of memory excepted.
 */
using Nexo;

namespace ZarnShooter.UI.Actions;

internal enum TaskState
{
    /// <summary>
    /// Action goes on stepping within the same frame until this changes.
    /// </summary>
    Run,
    RunStepwise,
    Error,
    Finished,
}

internal enum CodeState
{
    Build,
    RunCommand,
    RunKeyword,
}

/// <summary>Walks the lines of one script or block: one step takes a line, and the following ones run it.</summary>
internal sealed class Procedure : IProcedure
{
    /// <summary>A block is stepped inside its parent's step, so endless calls would exhaust the stack.</summary>
    private const int NestingLimit = 128;

    private readonly Action interpreter = Action.GetInstance();
    private readonly Dictionary<string, object?> stackMemory = [];
    private readonly string name;
    private readonly IReadOnlyList<string> codes;
    private readonly IProcedure root;
    /// <summary>
    /// Moves past a command before it runs, so a Goto from inside the command is not overwritten;
    /// stays on a keyword until that is done.
    /// </summary>
    private int pointer;
    /// <summary>
    /// Open braces met so far. The procedure finishes when a closing one brings this back to 0.
    /// </summary>
    private int brace;
    private TaskState state;
    private CodeState codeState;
    /// <summary>
    /// Kept for running and reporting the command, since the pointer has moved on by then.
    /// </summary>
    private int commandAddress;
    private ICommand? codeCommand;
    private ICodeKeyword? codeKeyword;
    private object? returnObject;
    /// <summary>
    /// Counted on the root, so lines taken in its blocks add up there; SetStepwiseMode starts it
    /// anew.
    /// </summary>
    private int linesSinceWait;

    /// <summary>
    /// The entry is not checked here: one outside the lines makes the first step finish the
    /// procedure.
    /// </summary>
    public Procedure(string name, IReadOnlyList<string> codes, int entry, IProcedure? root) =>
        (this.name, this.codes, pointer, this.root) = (name, codes, entry, root ?? this);

    public bool HasEnded => state is TaskState.Error or TaskState.Finished;

    public bool IsStepwiseMode() => state == TaskState.RunStepwise;

    public void SetStepwiseMode(bool stepwise)
    {
        if (!HasEnded)
        {
            state = stepwise ? TaskState.RunStepwise : TaskState.Run;
            linesSinceWait = 0;
        }
    }

    /// <summary>
    /// Also puts the state back to Run, which leaves stepwise mode.
    /// </summary>
    public void Goto(int address)
    {
        if (HasLine(address))
        {
            (pointer, state) = (address, TaskState.Run);
        }
    }

    public int GetAddress() => pointer;

    public bool IsFinished() => state == TaskState.Finished;

    public bool IsError() => state == TaskState.Error;

    public IReadOnlyList<string> GetCodes() => codes;

    public object? GetReturnObject() => returnObject;

    public void SetReturnObject(object? value) => returnObject = value;

    public void SetVariable(string name, object? value) => stackMemory[name] = value;

    public object? GetVariable(string name) => string.IsNullOrEmpty(name) ? null : stackMemory.GetValueOrDefault(name);

    public string GetName() => name;

    public void Kill()
    {
        // Set first, so that a SetStepwiseMode call made while the command lets go changes
        // nothing.
        state = TaskState.Error;
        (codeCommand as CmdBase)?.Abandon(this);
        (codeKeyword as CodeBase)?.Abandon();
        (codeCommand, codeKeyword, codeState) = (null, null, CodeState.Build);
    }

    /// <summary>Ends the whole script that this is a part of.</summary>
    public void FailAsStuck()
    {
        DebugLog.Error($"Proc: {root.GetName()} is not response");
        KillScript();
    }

    public void UpdateProcedure()
    {
        if (HasEnded)
        {
            return;
        }

        // Above 0 it makes UpdateAction return at once, and it measures how deep blocks are
        // stepped: the 129th step inside the others fails.
        interpreter.Nesting++;
        try
        {
            if (interpreter.Nesting > NestingLimit)
            {
                FailAsStuck();
            }
            else if (codeState == CodeState.Build)
            {
                TakeLine();
            }
            else if (codeState == CodeState.RunCommand)
            {
                RunCommand();
            }
            else
            {
                RunKeyword(codeKeyword!);
            }
        }
        catch (BadParameterException)
        {
            // Ends this procedure alone; a parent can see that by IsError. Other exceptions end
            // the root as well.
            Fail(CommandError());
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Must come before KillScript, which resets the codeState that picks the message.
            DebugLog.Exception(error, codeState == CodeState.RunCommand ? CommandError() : LineError());
            KillScript();
        }
        finally
        {
            // Left too high, this would keep UpdateAction from running anything again.
            interpreter.Nesting--;
        }
    }

    private bool HasLine(int address) => address >= 0 && address < codes.Count;

    /// <summary>
    /// Commands are looked up before keywords, so a line that could be either is a command.
    /// </summary>
    private void TakeLine()
    {
        // A script stays stepwise after a message. A loop in it would then slip under the limit of each frame.
        if (root is Procedure script && script.IsStepwiseMode() && ++script.linesSinceWait > Action.StepLimit)
        {
            FailAsStuck();
        }
        else if (!HasLine(pointer))
        {
            // Running past the last line is a normal end, also for an empty script.
            state = TaskState.Finished;
        }
        else if (codes[pointer] == Action.CodeBegin)
        {
            brace++;
            pointer++;
        }
        else if (codes[pointer] == Action.CodeEnd)
        {
            CloseBlock();
        }
        else if (interpreter.GetEmptyCommandObject(CommandLine.NameOf(codes[pointer])) is not null)
        {
            (commandAddress, codeState) = (pointer++, CodeState.RunCommand);
        }
        else if (CodeBase.For(codes[pointer]) is { } keyword)
        {
            (codeKeyword, codeState) = (keyword, CodeState.RunKeyword);
        }
        else
        {
            Fail(LineError());
        }
    }

    private void CloseBlock()
    {
        // For "{", "{", "}", "}" the depth goes 1, 2, 1, 0, and only the last brace finishes, with
        // the pointer still on it.
        if (--brace == 0)
        {
            state = TaskState.Finished;
        }
        else
        {
            pointer++;
        }
    }

    /// <summary>
    /// The command is fetched once and kept while Execute returns false, because fetching resets it
    /// and would lose its wait.
    /// </summary>
    private void RunCommand()
    {
        // Commands are shared. Given its parameters a step earlier, this one might meanwhile get another script's.
        var command = codeCommand ??= interpreter.GetCommand(this, codes[commandAddress], root);
        if (command?.Execute() == false)
        {
            return;
        }

        (codeCommand, codeState) = (null, CodeState.Build);
        // A name that no factory answers any more gives null and fails here. The field is already
        // cleared, so Kill does not abandon a command that is done.
        if (command is null || command.IsError())
        {
            Fail(CommandError());
        }
    }

    private void RunKeyword(ICodeKeyword keyword)
    {
        // When the script was ended from further in, the reason has been logged there.
        if (!keyword.Execute(codes, pointer, this, root) || HasEnded)
        {
            return;
        }

        (codeKeyword, codeState, pointer) = (null, CodeState.Build, keyword.GetAddress());
        // The pointer is now the keyword's own address, which the message reports.
        if (keyword.IsError())
        {
            Fail($"Run keyword from '{name}' error at: {ScriptValue.Text(pointer)}");
        }
    }

    /// <summary>
    /// Tolerates a pointer beyond the last line, unlike an index.
    /// </summary>
    private string LineError() => $"Run proc: '{name}' error! {codes.ElementAtOrDefault(pointer)}";

    private string CommandError() => $"Run proc: '{name}' error at: {commandAddress}-> {codes[commandAddress]}";

    private void Fail(string message)
    {
        DebugLog.Error(message);
        Kill();
    }

    /// <summary>
    /// For a root this kills twice, and the second time finds nothing left to abandon.
    /// </summary>
    private void KillScript()
    {
        Kill();
        root.Kill();
    }
}

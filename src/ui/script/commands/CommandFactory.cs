/*
 * Turns the name on a script line into the command that runs it: most names are looked up in a
 * dictionary, and the one constant command serves the rest that begin with a type in parentheses.
 * As the dictionary's objects are shared, their state outlives a single use. Two commands run
 * blocks that may use the same command again, so a call gets a new object each time, and a
 * question gets one once it is answered.
 */
namespace ZarnShooter.UI.Actions;

/// <summary>The built-in vocabulary. Each name has one object, which every script shares.</summary>
internal sealed class CommandFactory : ICommandFactory
{
    private readonly CmdReturn retCommand = new();

    private readonly Dictionary<string, ICommand> codeToCommand = new()
    {
        ["Goto"] = new CmdGoto(),
        ["ViewAction"] = new CmdViewAction(),
        ["BindData"] = new CmdBindData(),
        ["QuestionAction"] = new CmdQuestionAction(),
        ["MessageAction"] = new CmdMessageAction(),
        ["PostEvent"] = new CmdPostEvent(),
        ["WaitEvent"] = new CmdWaitEvent(),
        ["ReadSession"] = new CmdReadSession(),
        ["WriteSession"] = new CmdWriteSession(),
        ["WriteSessionValue"] = new CmdWriteSessionValue(),
        ["HaveSession"] = new CmdHaveSession(),
        ["ClearSession"] = new CmdClearSession(),
        ["ReadUserContext"] = new CmdReadUserContext(),
        ["SaveTutorial"] = new CmdSaveTutorial(),
        ["NativeFunction"] = new CmdNativeFunction(),
        ["NativeFunctionRet"] = new CmdNativeFunctionRet(),
        ["NativeVoid"] = new CmdNativeVoid(),
    };

    public CommandFactory()
    {
        Share(new CmdCompare(), CmdCompare.Names);
        Share(new CmdOperator(), CmdOperator.Names);
    }

    public ICommand? GetCommand(string name)
    {
        if (name == "Call")
        {
            // A called block may hold a call of its own while the outer one is still being
            // stepped; with one shared object both would use the same block field.
            return new CmdCall();
        }

        if (!codeToCommand.TryGetValue(name, out var command))
        {
            // Tried only after the dictionary, so "(number)7" gets the constant command and a name
            // that is in neither place gives null.
            return CmdReturn.TypeOf(name) is null ? null : retCommand;
        }

        // Only a question that still waits is taken over: one that has its answer must run that block to its end.
        return command is CmdQuestionAction { IsAnswered: true }
            ? codeToCommand[name] = new CmdQuestionAction()
            : command;
    }

    private void Share(ICommand command, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            // Add throws on a name that is already taken, so a clash stops the factory from being
            // built instead of replacing a command.
            codeToCommand.Add(name, command);
        }
    }
}

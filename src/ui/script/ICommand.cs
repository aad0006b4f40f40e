namespace ZarnShooter.UI;

/// <summary>One word of the script language.</summary>
public interface ICommand
{
    string GetCommandName();

    /// <returns>True when done; false to be called again on the next step.</returns>
    bool Execute();

    bool IsError();

    /// <summary>Forgets the last use. Comes before each use, since a factory may hand out one object again.</summary>
    void Reset();

    /// <summary>The procedure that runs the line.</summary>
    void SetProcedure(IProcedure procedure);

    void SetRootProcedure(IProcedure root);

    /// <summary>The command's name as the line has it.</summary>
    void SetFunction(string name);

    void SetInput(IReadOnlyDictionary<string, string> parameters);

    object? GetReturnValue();
}

/// <summary>A vocabulary of commands.</summary>
public interface ICommandFactory
{
    /// <summary>Null for a name that it does not know.</summary>
    ICommand? GetCommand(string name);
}

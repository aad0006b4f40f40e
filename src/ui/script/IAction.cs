namespace ZarnShooter.UI;

/// <summary>The interpreter of UI scripts, the lists of lines that views and tutorial steps carry.</summary>
public interface IAction
{
    /// <summary>Starts a view's script. It takes its first step in the next <see cref="UpdateAction"/>.</summary>
    void RunAction(IView view, string name, IReadOnlyList<string> codes);

    /// <summary>Starts a script, and hands out its procedure to see when and how it ends.</summary>
    IProcedure RunAction(string name, IReadOnlyList<string> codes);

    /// <summary>Runs each script until it ends or has to wait. Never throws on a script's account.</summary>
    void UpdateAction();

    bool IsRun();

    void BlockEvent(bool block);

    /// <summary>Whether running scripts block input. They do, except while a dialog of theirs waits.</summary>
    bool IsBlockEvent();

    /// <summary>A procedure that its creator steps. Without a root it is its own.</summary>
    IProcedure CreateProcedure(string name, IReadOnlyList<string> codes, int entry, IProcedure? root);

    void RegisterCommandFactory(ICommandFactory factory);

    void UnRegisterCommandFactory(ICommandFactory factory);
}

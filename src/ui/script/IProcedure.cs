namespace ZarnShooter.UI;

/// <summary>One running script, or one block of it, with variables of its own.</summary>
public interface IProcedure
{
    /// <summary>A stepwise script takes one step a frame, which is how it waits.</summary>
    void SetStepwiseMode(bool stepwise);

    /// <summary>Continues at a line, counted from 0. An address outside the lines changes nothing.</summary>
    void Goto(int address);

    /// <summary>The next line to take.</summary>
    int GetAddress();

    /// <summary>Takes one step.</summary>
    void UpdateProcedure();

    /// <summary>Whether it ran to its end. One that failed never does: see <see cref="IsError"/>.</summary>
    bool IsFinished();

    bool IsError();

    IReadOnlyList<string> GetCodes();

    /// <summary>The last value that a command reported.</summary>
    object? GetReturnObject();

    void SetReturnObject(object? value);

    void SetVariable(string name, object? value);

    /// <summary>Null for an empty name or an absent variable.</summary>
    object? GetVariable(string name);

    string GetName();

    /// <summary>Ends it as failed, without an error line.</summary>
    void Kill();
}

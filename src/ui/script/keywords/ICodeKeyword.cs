namespace ZarnShooter.UI.Actions;

/// <summary>A construct that spans several lines and runs blocks.</summary>
internal interface ICodeKeyword
{
    void Reset();

    bool CheckKeyword(string line);

    /// <param name="entry">The keyword's own line.</param>
    /// <returns>True when done; false to be called again on the next step.</returns>
    bool Execute(IReadOnlyList<string> codes, int entry, IProcedure proc, IProcedure root);

    bool IsError();

    /// <summary>Where the enclosing procedure goes on; -1 when that is not known.</summary>
    int GetAddress();
}

namespace ZarnShooter.UI.Actions;

/// <summary><c>Name =</c>: gives a variable the result of the block that follows.</summary>
internal sealed class CodeVar : CodeBase
{
    private string variableName = "";

    /// <summary>Null when the line is no assignment.</summary>
    public static string? VariableOf(string line) =>
        line.Split('=') is [var left, _] && !left.Trim().Contains(' ') ? left.Trim() : null;

    public override bool CheckKeyword(string line) => VariableOf(line) is not null;

    protected override CodeBase Create() => new CodeVar();

    protected override void Begin(KeywordSite site)
    {
        variableName = VariableOf(site.Line)!;
        StartBlock($"{variableName}=", site.Entry + 1, site);
    }

    protected override void AfterBlock(IProcedure ended, KeywordSite site)
    {
        if (ended.IsError())
        {
            Fail();
            return;
        }

        site.Proc.SetVariable(variableName, ended.GetReturnObject());
        ContinueAfter(ended.GetAddress());
    }
}

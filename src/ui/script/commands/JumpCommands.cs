namespace ZarnShooter.UI.Actions;

internal sealed class CmdGoto : CmdBase
{
    public override bool Execute()
    {
        Proc.Goto(Number("address"));
        return true;
    }

    internal override void Check(LineCheck line) => line.Address("address");
}

/// <summary>Runs the block at an address, with fresh variables. The caller goes on even if the block fails.</summary>
internal sealed class CmdCall : CmdBase
{
    private IProcedure? block;

    public override void Reset()
    {
        base.Reset();
        block = null;
    }

    public override bool Execute()
    {
        if (block is not null)
        {
            return block.Step();
        }

        var address = Number("address");
        block = Action.GetInstance().CreateProcedure($"Call {address}", Proc.GetCodes(), address, RootProc);
        return false;
    }

    internal override void Check(LineCheck line) => line.Address("address");

    protected override void StopWaiting() => block?.Kill();
}

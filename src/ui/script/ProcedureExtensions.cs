namespace ZarnShooter.UI.Actions;

internal static class ProcedureExtensions
{
    /// <summary>Steps a block once, and tells whether it has ended, for good or ill.</summary>
    public static bool Step(this IProcedure block)
    {
        block.UpdateProcedure();
        return block.IsFinished() || block.IsError();
    }
}

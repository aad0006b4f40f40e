namespace ZarnLibs.Html.Core;

/// <summary>A "div": a layout of its own, which is moved to its place when it is first shown.</summary>
internal sealed class DeviceChunkDrawCompiled : DeviceChunk
{
    public HtCompiler compiled = null!;

    private bool offsetApplied;

    public override void Draw(float deltaTime)
    {
        ApplyOffset();
        compiled.Draw(deltaTime);
    }

    public override void BuildUI(DeviceChunkLine line)
    {
        ApplyOffset();
        compiled.Layout.BuildUI();
    }

    public override void MeasureSize()
    {
        // Its pictures may have arrived too. Measuring them puts its content back at the origin.
        Resize(compiled.CompiledWidth, compiled.RecalcSize());
        offsetApplied = false;
    }

    public override void Offset(int dx, int dy)
    {
        base.Offset(dx, dy);
        if (offsetApplied)
        {
            compiled.Offset(dx, dy);
        }
    }

    protected internal override void OnAcquire() => (compiled, offsetApplied) = (HtEngine.GetCompiler(), false);

    protected internal override void OnRelease()
    {
        base.OnRelease();
        compiled.Dispose();
        compiled = null!;
    }

    private void ApplyOffset()
    {
        if (!offsetApplied)
        {
            compiled.Offset(Rect.X, Rect.Y);
            offsetApplied = true;
        }
    }
}

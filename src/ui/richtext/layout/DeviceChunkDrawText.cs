namespace ZarnLibs.Html.Core;

/// <summary>A word, or a list item's label.</summary>
internal class DeviceChunkDrawText : DeviceChunk
{
    private const int UnderlineRise = 2;

    public DrawTextDeco Deco { get; set; }

    /// <summary>The decoration ends here, and is not drawn under the space that follows.</summary>
    public bool DecoStop { get; set; }

    public HtColor Color { get; set; }

    public string Text { get; set; } = null!;

    public override void Draw(float deltaTime)
    {
        DrawRule(DrawTextDeco.Underline, Rect.Bottom - UnderlineRise);
        DrawRule(DrawTextDeco.Strike, Rect.Bottom - (Rect.Height / 2) - 1);
        Font.Draw(Rect, Color, Text);
    }

    public override void BuildUI(DeviceChunkLine line) => Font.BuildUI(Rect, Color, Text, Hyperlink);

    public override void MeasureSize() => Resize(Font.Measure(Text).Width, Font.LineSpacing);

    public override string ToString() => Text ?? "(null)";

    protected internal override void OnAcquire() => DecoStop = false;

    private void DrawRule(DrawTextDeco kind, int y)
    {
        if ((Deco & kind) != 0)
        {
            HtEngine.Device.FillRect(new HtRect(Rect.X, y, DecoStop ? Rect.Width : TotalWidth, 1), Color);
        }
    }
}

/// <summary>A word with a shadow or an outline. Those are only drawn: its UI object is a plain word's.</summary>
internal sealed class DeviceChunkDrawTextEffect : DeviceChunkDrawText
{
    public DrawTextEffect Effect { get; set; }

    /// <summary>In pixels.</summary>
    public int EffectAmount { get; set; }

    public HtColor EffectColor { get; set; }

    public override void Draw(float deltaTime)
    {
        switch (Text is [var only] && char.IsWhiteSpace(only) ? DrawTextEffect.None : Effect)
        {
            case DrawTextEffect.Shadow:
                DrawCopy(EffectAmount, EffectAmount);
                break;
            case DrawTextEffect.Outline:
                DrawCopy(EffectAmount, 0);
                DrawCopy(-EffectAmount, 0);
                DrawCopy(0, EffectAmount);
                DrawCopy(0, -EffectAmount);
                break;
        }

        base.Draw(deltaTime);
    }

    private void DrawCopy(int dx, int dy) => Font.Draw(Rect.Offset(dx, dy), EffectColor, Text);
}

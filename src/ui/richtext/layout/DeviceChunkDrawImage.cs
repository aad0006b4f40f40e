/*
 * Measures a picture from its given sides or its own size, and draws it into the resulting
 * rectangle; Image must be set before either.
 */
namespace ZarnLibs.Html.Core;

/// <summary>A picture on a line.</summary>
internal sealed class DeviceChunkDrawImage : DeviceChunk
{
    public const int NotGiven = -1;

    public HtImage Image { get; set; } = null!;

    public int DefineWidth { get; set; } = NotGiven;

    public int DefineHeight { get; set; } = NotGiven;

    public HtColor Color { get; set; }

    public override void Draw(float deltaTime) => Image.Draw(Rect, Color);

    public override void BuildUI(DeviceChunkLine line) => Image.BuildUI(Rect, Color, Hyperlink);

    /// <summary>A side that is not given follows from the other in the picture's proportions.</summary>
    public override void MeasureSize()
    {
        // A picture of 200 by 100 with only a width of 50 becomes 50 by 25. Two given sides are
        // taken as they are, even out of proportion.
        var (width, height) = (DefineWidth, DefineHeight) switch
        {
            ( < 0, < 0) => (Image.Width, Image.Height),
            (_, < 0) => (DefineWidth, LayoutLimits.Scaled(DefineWidth, Image.Height, Image.Width)),
            ( < 0, _) => (LayoutLimits.Scaled(DefineHeight, Image.Width, Image.Height), DefineHeight),
            var given => given,
        };
        Resize(width, height);
    }

    protected internal override void OnRelease()
    {
        base.OnRelease();
        // A chunk waiting in the pool must not keep its picture alive.
        Image = null!;
    }
}

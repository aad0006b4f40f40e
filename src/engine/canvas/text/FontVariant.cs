namespace Nexo;

/// <summary>A font under another name, perhaps with a fixed pitch. It loads as a <see cref="Font"/>.</summary>
public sealed class FontVariant : DataAsset
{
    private Font? spaced;

    [Saved] public Font Source { get; set; } = null!;

    /// <summary>Above 0, every letter is this many ems wide.</summary>
    [Saved] public float Pitch { get; set; }

    internal override Asset As(Type wanted) =>
        wanted != typeof(Font) ? this
        : Pitch > 0 ? spaced ??= Source.WithPitch(Pitch)
        : Source;
}

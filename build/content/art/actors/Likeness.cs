namespace ZarnShooter.ContentBuilder.Art;

/// <summary>How far away a likeness of a figure is made to be seen from, and so what it may leave out.</summary>
internal enum Likeness
{
    /// <summary>Everything, for the actors around the player.</summary>
    Near,

    /// <summary>Beyond 7 m, where a centimetre is about a pixel at 1280x800.</summary>
    Far,

    /// <summary>Beyond 11 m, where a centimetre is little more than half a pixel.</summary>
    Farthest,
}

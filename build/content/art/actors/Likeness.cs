namespace ZarnShooter.ContentBuilder.Art;

/// <summary>How far away a likeness of a figure is made to be seen from, and so what it may leave out.</summary>
internal enum Likeness
{
    /// <summary>Everything, for the actors around the player.</summary>
    Near,

    /// <summary>
    /// Beyond 5 m, where a figure stands less than a third of the height of a 1280x800 window, and its fingers read as
    /// the outline of a hand.
    /// </summary>
    Far,

    /// <summary>Beyond 10 m, where a centimetre is two thirds of a pixel.</summary>
    Farthest,
}

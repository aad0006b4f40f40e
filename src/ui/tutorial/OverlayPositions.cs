namespace ZarnShooter.UI;

/// <summary>The corner of the highlighted button at which the bubble stands.</summary>
public enum MessagePosition
{
    RightTop,
    LeftTop,
    RightBottom,
    LeftBottom,
    Custom1,
    Custom2,
    Custom3,
    Custom4,
    Custom5,
    Custom6,
    Num,
}

/// <summary>The way the arrow points, so <see cref="Right"/> stands to the left of the button.</summary>
public enum ArrowPosition
{
    Right,
    Left,
    Up,
    Down,
    Custom1,
    Custom2,
    Custom3,
    Custom4,
    Custom5,
    Custom6,
    Num,
}

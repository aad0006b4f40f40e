/*
 * Shows the crosshair's shape and sizes the ring that its marks hang on. CrosshairPanelComponent
 * calls Init when the shape or the zoom changes, then UpdateAccuracy on every update. Init lets
 * ChangeTypeTarget fill the alpha table, clears the entries of marks without a sprite, and has
 * ShowOrNot apply the table to the images. ByPlace and Mark both rest on the order of Pos.
 */
using Nexo;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter;

/// <summary>The crosshair on the screen: a centre and up to eight marks that hang on the edge of a ring.</summary>
internal sealed class CrosshairPanelMono : Component
{
    /// <summary>The ring's size at perfect accuracy, which keeps the marks off the centre.</summary>
    private const float ClosedRing = 8;

    [Saved] public Transform ZoomIn = null!;
    [Saved] public Transform ZoomOut = null!;
    [Saved] public RectTransform ZoomOutRec = null!;
    [Saved] public List<Sprite> ListSprite = [];
    [Saved] public Image Center = null!;
    [Saved] public Image Up = null!;
    [Saved] public Image Right = null!;
    [Saved] public Image Down = null!;
    [Saved] public Image Left = null!;
    [Saved] public Image UpRight = null!;
    [Saved] public Image DownRight = null!;
    [Saved] public Image UpLeft = null!;
    [Saved] public Image DownLeft = null!;
    /// <summary>
    /// Lets UpdateAccuracy resize the ring. Init overwrites the saved value.
    /// </summary>
    [Saved] public bool IsUpdateAcc;
    [Saved] public CrosshairType CurrentTypeTarget;

    /// <summary>1 where a mark is shown, 0 where it is hidden.</summary>
    private readonly Dictionary<Pos, int> alpha = [];

    public enum CrosshairType
    {
        FiveUp,
        FiveUpRight,
        FourUp,
        FourUpRight,
        Eight,
        Nine,
    }

    /// <summary>
    /// The order carries meaning: loops run from Center to DownLeft, ByPlace counts everything
    /// after Center up to Left as a side, and Mark uses the value as an index. A new place must fit
    /// all three.
    /// </summary>
    public enum Pos
    {
        Center,
        Up,
        Right,
        Down,
        Left,
        UpRight,
        DownRight,
        UpLeft,
        DownLeft,
    }

    public void Init(CrosshairData data, bool zoomIn)
    {
        (ZoomIn.Owner.Active, ZoomOut.Owner.Active) = (zoomIn, !zoomIn);
        // Must come before the loop, since it rewrites the whole table and would bring back marks
        // that the loop hides.
        ChangeTypeTarget(data.Type);
        IsUpdateAcc = data.AlphaRadian == 0;
        // A fixed size of 40 stays at 40 by 40. With 0 the ring is resized by the next
        // UpdateAccuracy.
        ZoomOutRec.Size = new Vector2(data.AlphaRadian);
        for (var pos = Pos.Center; pos <= Pos.DownLeft; pos++)
        {
            // With four sprites, index 3 is used, 4 throws and 255 hides the mark. The check also
            // covers marks that the type itself hides.
            var index = ByPlace(pos, (data.SpriteCenter, data.SpriteUp, data.SpriteUpRight));
            if (index == CrosshairData.NoSprite)
            {
                alpha[pos] = 0;
            }
            else
            {
                Mark(pos).Sprite = index < ListSprite.Count
                    ? ListSprite[index]
                    : throw new InvalidOperationException($"{this} has no sprite {index} for its {pos} mark.");
            }

            if (pos != Pos.Center)
            {
                Mark(pos).Rect.Position = Vector2.Zero;
            }
        }

        ShowOrNot(alpha);
    }

    /// <summary>
    /// Changes only the table; the images follow when ShowOrNot runs. An unknown type gives all
    /// zeros, which hides every mark.
    /// </summary>
    public void ChangeTypeTarget(CrosshairType type)
    {
        (int Center, int Sides, int Corners) shown = type switch
        {
            CrosshairType.FiveUp => (1, 1, 0),
            CrosshairType.FiveUpRight => (1, 0, 1),
            CrosshairType.FourUp => (0, 1, 0),
            CrosshairType.FourUpRight => (0, 0, 1),
            CrosshairType.Eight => (0, 1, 1),
            CrosshairType.Nine => (1, 1, 1),
            _ => default,
        };
        for (var pos = Pos.Center; pos <= Pos.DownLeft; pos++)
        {
            alpha[pos] = ByPlace(pos, shown);
        }

        CurrentTypeTarget = type;
    }

    /// <summary>
    /// Touches only the places listed in the dictionary; other marks stay as they are.
    /// </summary>
    public void ShowOrNot(Dictionary<Pos, int> shown)
    {
        foreach (var (pos, value) in shown)
        {
            Mark(pos).Owner.Active = value != 0;
        }
    }

    public void UpdateAccuracy(float radius)
    {
        if (IsUpdateAcc)
        {
            // The caller passes ten units per degree, so a cone of 1.5 degrees gives 15 + 8 = 23
            // units each way.
            ZoomOutRec.Size = new Vector2(radius + ClosedRing);
        }
    }

    /// <summary>
    /// Down (3) is at most Left (4) and takes Sides; UpLeft (7) is beyond it and takes Corners.
    /// </summary>
    private static T ByPlace<T>(Pos pos, (T Center, T Sides, T Corners) choices) =>
        pos == Pos.Center ? choices.Center : pos <= Pos.Left ? choices.Sides : choices.Corners;

    private Image Mark(Pos pos)
    {
        // Must list the images in the order of Pos, or sprites and visibility go to the wrong
        // marks.
        ReadOnlySpan<Image> marks = [Center, Up, Right, Down, Left, UpRight, DownRight, UpLeft, DownLeft];
        return marks[(int)pos];
    }
}

using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>
/// The bubbles and arrows that stand around a highlighted object. Each is placed by its pivot, so that belongs at a
/// bubble's tail and an arrow's tip.
/// </summary>
public class TutorialDialog : Component
{
    private TutorialDialogMsg? showDialog;
    private SceneObject? showArrow;

    [Saved] public TutorialDialogMsg? RDialog { get; set; }

    [Saved] public TutorialDialogMsg? LDialog { get; set; }

    [Saved] public TutorialDialogMsg? RBDialog { get; set; }

    [Saved] public TutorialDialogMsg? LBDialog { get; set; }

    [Saved] public SceneObject? ArrowL { get; set; }

    [Saved] public SceneObject? ArrowR { get; set; }

    [Saved] public SceneObject? ArrowU { get; set; }

    [Saved] public SceneObject? ArrowD { get; set; }

    [Saved] public AnimationControl? AnimationIn { get; set; }

    /// <summary>Not played: a bubble goes at once.</summary>
    [Saved] public AnimationControl? AnimationOut { get; set; }

    [Saved] public float ArrowAnimationTime { get; set; } = 0.5f;

    [Saved] public float ArrowAnimDistance { get; set; } = 30;

    public virtual TutorialDialogMsg? GetDialog(MessagePosition position) => position switch
    {
        MessagePosition.RightTop => RDialog,
        MessagePosition.LeftTop => LDialog,
        MessagePosition.RightBottom => RBDialog,
        MessagePosition.LeftBottom => LBDialog,
        _ => null,
    };

    public virtual void ShowArrow(ITutorial step, IObject target, Rect rect, ArrowPosition position)
    {
        var (arrow, side) = position switch
        {
            ArrowPosition.Right => (ArrowR, -Vector2.UnitX),
            ArrowPosition.Left => (ArrowL, Vector2.UnitX),
            ArrowPosition.Up => (ArrowU, -Vector2.UnitY),
            ArrowPosition.Down => (ArrowD, Vector2.UnitY),
            _ => (showArrow, Vector2.Zero),
        };
        if (!step.IsShowArrow() || arrow is null)
        {
            return;
        }

        showArrow = arrow;
        Place(arrow, target, rect.Center + (side * rect.Size / 2));
        if (arrow.Get<AnimationControl>() is { } bob)
        {
            var away = arrow.Transform.LocalPosition + new Vector3(side * ArrowAnimDistance, 0);
            var moved = new NexoTransform(arrow.Transform);
            bob.ResetAll();
            bob.Add(TransformAnimation.Position(moved, away, ArrowAnimationTime, new SinFunctionAnimation(), 0, 0));
            bob.SetLoopMode(true);
            bob.Play();
        }
    }

    public virtual void ShowMessageDialog(
        ITutorial step, IObject target, Rect rect, string message, MessagePosition position)
    {
        if (!step.IsShowMessage() || string.IsNullOrEmpty(message) || GetDialog(position) is not { } bubble)
        {
            return;
        }

        // In halves of the rectangle: half way to a corner, along the top or the bottom edge.
        var side = position switch
        {
            MessagePosition.RightTop => new Vector2(0.5f, 1),
            MessagePosition.LeftTop => new Vector2(-0.5f, 1),
            MessagePosition.RightBottom => new Vector2(0.5f, -1),
            MessagePosition.LeftBottom => new Vector2(-0.5f, -1),
            _ => Vector2.Zero,
        };
        showDialog = bubble;
        Place(bubble.Owner, target, rect.Center + (side * rect.Size / 2));
        bubble.SetText(message);
        AnimationIn?.ResetAll();
        AnimationIn?.Play();
    }

    public void HideMessage()
    {
        showDialog?.Owner.Active = false;
        showArrow?.Active = false;
        (showDialog, showArrow) = (null, null);
    }

    private static void Place(SceneObject item, IObject target, Vector2 point)
    {
        item.Transform.Position = target.GetObject().Transform.PointToWorld(new Vector3(point, 0));
        item.Active = true;
    }
}

/// <summary>One speech bubble.</summary>
public sealed class TutorialDialogMsg : Component
{
    [Saved] public Label? message { get; set; }

    public void SetText(string text) => message?.Text = text;
}

using Nexo;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>
/// Draws the overlay: a dimmed screen with a hole, a frame that closes in on the button, a bubble and an arrow. A part
/// that is not set is left out. The game derives from it to add steps of its own.
/// </summary>
public class DefaultTutorialFactory : Component, ITutorialFactory
{
    private const int HoleLayer = 0;
    private const int DialogLayer = 2;
    private const float LineWidth = 4;
    private const float CornerTravel = 40;
    private const float IndicatorSeconds = 0.7f;

    private readonly MultiAnimationWait animationWait = new();
    private readonly LogicTutorialFactory baseTutorial = new();
    private TutorialHole? hole;
    private TutorialDialog? dialog;
    private Polyline? lineIndicator;

    [Saved] public Template? HoleTemplate { get; set; }

    [Saved] public Template? DialogTemplate { get; set; }

    /// <summary>The frame's look; see <see cref="PulsingLine"/>.</summary>
    [Saved] public Material? BoundMaterial { get; set; }

    /// <summary>Takes the frame's tweens. On this same object, it also plays them backwards to hide it.</summary>
    [Saved] public AnimationControl? AnimShowIndicator { get; set; }

    public void Init()
    {
        if (!hole.IsLive() && HoleTemplate is not null)
        {
            hole = SpawnOn(HoleLayer, HoleTemplate).Require<TutorialHole>();
            hole.Hide();
        }

        if (!dialog.IsLive() && DialogTemplate is not null)
        {
            dialog = SpawnOn(DialogLayer, DialogTemplate).Require<TutorialDialog>();
        }
    }

    public virtual ITutorial? CreateTutorial(TutorialManager manager, TutorialData node) =>
        baseTutorial.CreateTutorial(manager, node);

    public virtual void OnFinishTutorial(TutorialManager manager, ITutorial step) { }

    /// <returns>Null: the hole opens while the frame closes in, and the frame's wait covers both.</returns>
    public virtual IAnimationWait? ShowBackground(ITutorial step, IObject target, Rect rect)
    {
        animationWait.Clear();
        animationWait.Add(hole?.PlayFocusAnim(target));
        return null;
    }

    public virtual IAnimationWait? HideBackground()
    {
        animationWait.Add(hole?.HideAnimation());
        return animationWait;
    }

    public virtual IAnimationWait? ShowIndicator(ITutorial step, IObject target, Rect rect)
    {
        if (CreateLineRenderer(target, LineWidth, step.GetID()) is not { } line)
        {
            return null;
        }

        var material = BoundMaterial?.Copy() ?? new Material { Emission = Nexo.Color.White };
        line.Owner.Add<TimeUnscaleMaterial>(clock => clock.UnscaleTimeMaterial = material).InitShader();
        line.Owner.Add<PulsingLine>(pulse => pulse.Material = material);

        var inside = new Edges(LineWidth / 2).Inside(rect);
        var (min, max) = (inside.Min, inside.Max);
        line.Points = [min, min with { X = max.X }, max, min with { Y = max.Y }, min];
        if (AnimShowIndicator is { } control)
        {
            CloseIn(control, line, material, inside.Center);
            animationWait.Add(control);
            lineIndicator = line;
        }

        return animationWait;
    }

    public virtual IAnimationWait? HideIndicator()
    {
        var line = lineIndicator;
        lineIndicator = null;
        if (!line.IsLive() || Owner.Get<AnimationControl>() is not { } control)
        {
            line?.Owner.Destroy();
            return null;
        }

        control.SetInverseMode(true);
        control.Play();
        control.OnFinish = _ =>
        {
            line.Owner.Destroy();
            control.ResetAll();
        };
        animationWait.Clear();
        animationWait.Add(control);
        return animationWait;
    }

    public virtual IAnimationWait? ShowMessage(
        ITutorial step, IObject target, Rect rect, string message, MessagePosition position, ArrowPosition arrow)
    {
        dialog?.ShowArrow(step, target, rect, arrow);
        dialog?.ShowMessageDialog(step, target, rect, message, position);
        return null;
    }

    public virtual IAnimationWait? HideMessage()
    {
        dialog?.HideMessage();
        return null;
    }

    /// <summary>A line without points, in the same units as the target.</summary>
    /// <param name="overrideID">The step's ID, for a factory that frames some steps differently.</param>
    protected virtual Polyline? CreateLineRenderer(IObject target, float width, string overrideID)
    {
        var bound = new SceneObject("LineBound", target.GetObject().Transform);
        RectTransform.Of(bound).Pivot = RectTransform.Of(target.GetObject()).Pivot;
        bound.Add<LayoutItem>().Ignore = true;
        return bound.Add<Polyline>(line => (line.Thickness, line.Caps) = (width, true));
    }

    private static SceneObject SpawnOn(int layer, Template template)
    {
        var spawned = template.Spawn(ViewManager.Required.GetTutorialLayer(layer).GetObject().Transform);
        UIUtilities.StretchRectTransform(spawned);
        return spawned;
    }

    private static void CloseIn(AnimationControl control, Polyline line, Material material, Vector2 center)
    {
        var ease = new EasingFunctionAnimation(Ease.EaseOutCubic);
        control.ResetAll();
        for (var i = 0; i < line.Points.Length; i++)
        {
            var corner = line.Points[i];
            var outward = corner == center ? Vector2.Zero : Vector2.Normalize(corner - center);
            line.SetPoint(i, corner + (outward * CornerTravel));
            var point = new LineRendererTransform(line, i);
            control.Add(TransformAnimation.Position(point, new Vector3(corner, 0), IndicatorSeconds, ease, 0, 0), true);
        }

        material.Color = Nexo.Color.White with { A = 0 };
        var color = new NexoMaterial(material, "_Color");
        control.Add(GraphicAnimation.Color(color, Nexo.Color.White, IndicatorSeconds, ease, 0, 0), false);
        control.Play();
    }
}

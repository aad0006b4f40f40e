using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Tweens set up in content, and added to the <see cref="AnimationControl"/> beside it at each play.</summary>
public abstract class AnimationBehavior : Component, IChecksItself
{
    [Saved] public float beginDelay;
    [Saved] public float endDelay;

    /// <summary>How much later each entity starts than the one before.</summary>
    [Saved] public float animationDelay = 0.1f;

    [Saved] public float animationDuration = 0.3f;
    [Saved] public Ease function = Ease.EaseOutCubic;

    /// <summary>Follows <see cref="curve"/> in place of <see cref="function"/>.</summary>
    [Saved] public bool customCurveAnimation;

    [Saved] public Curve curve = Curve.Line(0, 1);

    public IFunctionAnimation GetAnimationFunction() =>
        customCurveAnimation ? new CurveFunctionAnimation(curve) : new EasingFunctionAnimation(function);

    public virtual void SetAnimation(IAnimationControl anim) { }

    /// <summary>Hooks it to its container anew, behind the other behaviours.</summary>
    public void ResetForPreview()
    {
        Unhook();
        Hook();
    }

    public void Check(ContentCheck check)
    {
        if (Owner.Get<AnimationControl>() is null)
        {
            check.Fail($"{GetType().Name} needs an {nameof(AnimationControl)} on its object");
        }
    }

    protected override void OnCreate()
    {
        if (Enabled)
        {
            Hook();
        }
    }

    protected override void OnDestroy() => Unhook();

    private void Hook() => Owner.Require<AnimationControl>().OnPlay += SetAnimation;

    private void Unhook() => Owner.Get<AnimationControl>()?.OnPlay -= SetAnimation;
}

/// <summary>A behaviour that tweens a number of entities alike, one after another.</summary>
public abstract class AnimationBehavior<TEntity> : AnimationBehavior
{
    [Saved] public TEntity[] entities = [];

    /// <summary>The entities that follow the listed ones, found anew at each play.</summary>
    private protected abstract IEnumerable<TEntity>? PluginEntities { get; }

    public override void SetAnimation(IAnimationControl anim)
    {
        // Tweens start from where things are, and rows bound in this frame have no place yet.
        Canvas.LayOutAll();
        var container = Owner.Require<AnimationControl>();
        var delay = beginDelay;
        foreach (var entity in entities.Concat(PluginEntities ?? []))
        {
            foreach (var tween in Tweens(entity, GetAnimationFunction(), delay))
            {
                container.Add(tween);
            }

            delay += animationDelay;
        }
    }

    private protected abstract IEnumerable<Tween> Tweens(TEntity entity, IFunctionAnimation shape, float delay);
}

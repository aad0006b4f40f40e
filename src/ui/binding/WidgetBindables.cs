using System.Globalization;
using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Shows or hides its object by a boolean, a number, or the text "True" or "False".</summary>
public sealed class BindVisible : Bindable<Transform>
{
    [Saved] public bool inverseVisible;

    protected override void Apply(object value, Transform widget)
    {
        if (AsNumber(value) is { } number)
        {
            Owner.Active = (number != 0) != inverseVisible;
        }
        else if (bool.TryParse(value as string, out var visible))
        {
            Owner.Active = visible != inverseVisible;
        }
    }
}

/// <summary>Commands the animation on its object by a word.</summary>
public sealed class BindAnimation : Bindable<AnimationControl>
{
    protected override void Apply(object value, AnimationControl widget)
    {
        switch (value)
        {
            case "Play" when !widget.IsPlaying(): widget.Play(); break;
            case "Pause" when widget.IsPlaying(): widget.Pause(); break;
            case "Stop" when widget.IsPlaying(): widget.Stop(); break;
            case "Reset": widget.ResetAll(); break;
            case "Inverse": widget.SetInverseMode(true); break;
            case "NoInverse": widget.SetInverseMode(false); break;
        }
    }
}

/// <summary>Paints the graphic on its object in a <see cref="Color"/>.</summary>
public sealed class BindColor : Bindable<Graphic>
{
    protected override void Apply(object value, Graphic widget) =>
        widget.Color = value is Color color ? color.Value : widget.Color;
}

/// <summary>Shows an <see cref="ImageData"/> in the image on its object.</summary>
public sealed class BindImage : Bindable<Image>
{
    protected override void Apply(object value, Image widget) =>
        widget.Sprite = value is ImageData image ? image.Sprite : widget.Sprite;
}

/// <summary>Eases the progress bar on its object to a number, or to a text that holds one.</summary>
public sealed class BindProgressBar : Bindable<ProgressBar>
{
    protected override void Apply(object value, ProgressBar widget)
    {
        if (AsNumber(value) is { } number || double.TryParse(value as string, CultureInfo.InvariantCulture, out number))
        {
            widget.SetSliderValue((float)number, forceUpdateValue: false);
        }
    }
}

/// <summary>Sets the slider on its object to a float.</summary>
public sealed class BindSlider : Bindable<Slider>
{
    protected override void Apply(object value, Slider widget)
    {
        if (value is float number)
        {
            widget.Value = number;
        }
    }
}

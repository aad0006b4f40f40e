using System.Globalization;
using Nexo;
using Nexo.UI;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Flips a graphics switch by its user event, and shows how it stands.</summary>
internal sealed class GraphicsToggle : ViewPresenter
{
    [Saved] public GraphicsSwitch Option { get; set; }

    /// <summary>Shown while the switch is on.</summary>
    [Saved] public SceneObject? OnMark { get; set; }

    /// <summary>Those that have no effect while it is off.</summary>
    [Saved] public Slider[] Sliders { get; set; } = [];

    protected override void OnCreate()
    {
        Owner.Require<PushButton>().Clicked += Flip;
        Show();
    }

    private void Flip()
    {
        var eventName = GraphicsOptions.EventOf(Option, !GraphicsOptions.IsOn(Option));
        EventManager.GetInstance().PostEvent(this, UIEventType.UserEvent, eventName);
        Show();
    }

    private void Show()
    {
        var isOn = GraphicsOptions.IsOn(Option);
        OnMark?.Active = isOn;
        foreach (var slider in Sliders)
        {
            slider.Interactive = isOn;
        }
    }
}

/// <summary>Posts the user event of a graphics value as the slider beside it moves.</summary>
internal sealed class GraphicsSlider : ViewPresenter
{
    [Saved] public GraphicsValue Option { get; set; }

    /// <summary>Which of the event's numbers it sets; the others are sent as they stand.</summary>
    [Saved] public int Parameter { get; set; }

    /// <summary>The numbers at the left and the right end. They may fall, so that right always means more.</summary>
    [Saved] public Vector2 Ends { get; set; }

    protected override void OnCreate()
    {
        var slider = Owner.Require<Slider>();
        slider.Value = (GraphicsOptions.ValueOf(Option, Parameter) - Ends.X) / (Ends.Y - Ends.X);
        slider.Changed += Post;
    }

    private void Post(float fraction)
    {
        var numbers = new string[GraphicsOptions.ParameterCount(Option)];
        for (var i = 0; i < numbers.Length; i++)
        {
            var number = i == Parameter ? float.Lerp(Ends.X, Ends.Y, fraction) : GraphicsOptions.ValueOf(Option, i);
            numbers[i] = number.ToString(CultureInfo.InvariantCulture);
        }

        EventManager.GetInstance().PostEvent(this, UIEventType.UserEvent, Option.ToString(), numbers);
    }
}

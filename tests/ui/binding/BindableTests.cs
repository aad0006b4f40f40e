/*
 * Checks how a value published under a key reaches the widgets bound to it. Each test gets one
 * root object and a DataBindContext made over it. The helpers Text and Bound hang labels and
 * widgets below that root, a test then writes to the context, and the assertions read the widgets
 * back. Most bindings act during the assignment itself, while the progress bar and the timed
 * property copies need frames from the fixture.
 */
using System.Globalization;
using Nexo;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.UI.Tests;

public sealed class BindableTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the fixture's game exists before the root
    /// object is created. Keep this order.
    /// </summary>
    private readonly UiFixture game = new();
    private readonly SceneObject root = new("Screen");
    private readonly DataBindContext values;

    public BindableTests() => values = new DataBindContext(root);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Text without a numeric format passes through N0 unchanged, and a placeholder with two colons
    /// shows the value unformatted. A value that itself contains {{a}} is not filled again, and
    /// null leaves the placeholder standing.
    /// </summary>
    [Theory]
    [InlineData("{{a}}%", 42, "42%")]
    [InlineData("{{a:N0}}", 12500, "12,500")]
    [InlineData("{{a:N0}}", "text", "text")]
    [InlineData("{{a:b:c}}", 1.5, "1.5")]
    [InlineData("{{Des}} {{a}}", 10, "Des 10")]
    [InlineData("{{a}}", "{{a}}!", "{{a}}!")]
    [InlineData("{{other}}", 1, "{{other}}")]
    [InlineData("{{a}}", null, "{{a}}")]
    public void PlaceholdersAreFilled(string text, object? value, string shown)
    {
        // N0 takes its group separator from the culture, so "12,500" needs a fixed one.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var label = Text(text);

        values["a"] = value;

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void ABadFormatIsReportedOnceAndTheValueStillShows()
    {
        var label = Text("{{a:Q}}");

        // Q is no numeric format for an integer, so both writes meet the same failure. The value
        // appears unformatted, and the second write adds no second error.
        values["a"] = 1;
        values["a"] = 2;

        Assert.Equal("2", label.Text);
        Assert.Single(game.Log.TakeErrors());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData("fAlSe", false)]
    [InlineData(0.5, true)]
    [InlineData(0, false)]
    [InlineData("yes", null)]
    [InlineData('1', null)]
    public void VisibilityFollowsWhatConvertsToABoolean(object value, bool? meaning)
    {
        // The plain object starts hidden and the inverse one visible. A value without a boolean
        // meaning must leave exactly that state, which is what the two fallbacks in the assertion
        // spell out: "yes" expects (false, true), while 0.5 expects (true, false).
        var plain = Bound<BindVisible, Transform>();
        var inverse = Bound<BindVisible, Transform>();
        (plain.Owner.Active, inverse.Owner.Require<BindVisible>().inverseVisible) = (false, true);

        values["a"] = value;

        Assert.Equal((meaning ?? false, !meaning ?? true), (plain.Owner.Active, inverse.Owner.Active));
    }

    [Fact]
    public void EachWidgetTakesOnlyItsOwnKindOfValue()
    {
        var painted = Bound<BindColor, Graphic>(new SceneObject("Paint").Add<Image>());
        var image = Bound<BindImage, Image>();
        var (slider, bar) = (Bound<BindSlider, Slider>(), Bound<BindProgressBar, ProgressBar>());
        var sprite = new Sprite();
        object[] published = [new Color(1, 0, 0, 1), new ImageData { Sprite = sprite }, 0.25f, "0.75", "x"];

        foreach (var value in published)
        {
            values["a"] = value;
        }

        // The slider keeps 0.25 although two strings follow it. The bar accepts the text "0.75"
        // but still reads 0 here, because it moves only as frames pass.
        Assert.Equal((new Nexo.Color(1, 0, 0), sprite, 0.25f), (painted.Color, image.Sprite, slider.Value));
        Assert.Equal(0, bar.SliderValue);
        game.Until(() => bar.SliderValue == 0.75f);
    }

    [Fact]
    public void ANestedViewKeepsItsWidgetsToItself()
    {
        var (outer, nested, inner) = (Text("{{StateName}}"), Bound<BindVisible, Transform>(), Text("{{a}}"));
        nested.Owner.Add<View>();
        inner.Transform.SetParent(nested, keepWorldPose: false);

        values["a"] = false;

        // The binding on the nested view's own object still obeys the outer context and hides it.
        // The label below that view stays unfilled.
        Assert.Equal((false, "{{a}}", "{{StateName}}"), (nested.Owner.Active, inner.Text, outer.Text));
        Assert.Equal(["StateName", "a"], values.GetAllKeys());
    }

    [Theory]
    [InlineData(UpdateMethod.OnCallBind)]
    [InlineData(UpdateMethod.OnUpdate)]
    [InlineData(UpdateMethod.OnLateFrameUpdate)]
    [InlineData(UpdateMethod.OnPhysicsUpdate)]
    public void APropertyIsCopiedOnlyAtItsOwnTime(UpdateMethod method)
    {
        var (label, copy) = (Text(""), root.Add<BindProperty>());
        (copy.Source, copy.SourceProperty, copy.updateMethod) = (label, nameof(Label.Size), method);
        (copy.Destination, copy.DestinationProperty) = (label, nameof(Label.Text));

        // Only OnCallBind copies here, so it alone shows the starting size of 24. Nothing calls it
        // again after the size becomes 30, whereas the other methods pick up 30 during the two
        // frames.
        values.UpdateBindProperty();
        label.Size = 30;
        Assert.Equal(method == UpdateMethod.OnCallBind ? "24" : "", label.Text);
        game.Frames(2);
        // An unknown source property must leave the destination as it was, even when the copy is
        // asked for directly.
        copy.SourceProperty = "Missing";
        copy.UpdateBind();
        Assert.Equal(method == UpdateMethod.OnCallBind ? "24" : "30", label.Text);
    }

    private Label Text(string text)
    {
        // The text is set while the label is being added, so the placeholders are already there
        // when BindText is attached.
        var label = new SceneObject("Text", root.Transform).Add<Label>(label => label.Text = text);
        BindText.Attach(label.Owner);
        return label;
    }

    private TWidget Bound<TBindable, TWidget>(TWidget? widget = null)
        where TBindable : Bindable<TWidget>, new()
        where TWidget : Component
    {
        var owner = widget?.Owner ?? new SceneObject("Widget");
        owner.Transform.SetParent(root.Transform, keepWorldPose: false);
        // The bindable is added before a missing widget is created, so it has to cope with a
        // widget that arrives later. A Transform is found rather than added, since the object
        // already has one.
        owner.Add<TBindable>().key = "a";
        return owner.Get<TWidget>() ?? (TWidget)owner.Add(typeof(TWidget));
    }
}

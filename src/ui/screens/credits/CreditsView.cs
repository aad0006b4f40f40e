/*
 * Lays the credits out once, as copies of template rows, and then moves the whole column. InitUI
 * builds the rows through AddRows, measures the window and the content, and only then sets
 * isLaidOut and updateScroll, which let the roll and the drag begin. OnFrame raises the content's
 * Y, while OnEvent passes pointer gestures to FollowPointer, which halts that motion on a press
 * and resumes it on release. The entries are read during InitUI alone, so one added later gets no
 * row.
 */
using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>
/// Rolls <see cref="CreditsController.CreditInfo"/> up through a window, over and over. The player can hold and drag
/// it. The window, the content and the rows all have their pivots at the top.
/// </summary>
public sealed class CreditsView : View
{
    public const string TemplatePath = "ZarnlibView/Credits/Credits";

    [Saved] public RectTransform? Mask;
    [Saved] public RectTransform? Content;

    /// <summary>It takes no room: place the other templates below it.</summary>
    [Saved] public SceneObject? GameInfoTemplate;

    [Saved] public SceneObject? TitleTemplate;
    [Saved] public SceneObject? NameTemplate;
    [Saved] public SceneObject? InfoTemplate;

    /// <summary>In units a second.</summary>
    [Saved] public float ScrollSpeed = 35;

    /// <summary>The gap after a title's last name.</summary>
    [Saved] public int GroupPadding = 40;

    private float contentHeight;
    private float maskHeight;
    private bool isLaidOut;
    /// <summary>
    /// Set only after InitUI has found Content and Mask, so OnFrame may use Content unchecked while
    /// this is true.
    /// </summary>
    private bool updateScroll;
    private Vector3 startPosition;
    private float beginDragY;
    private Vector3 beginDragPos;

    public CreditsView() => Controller = new CreditsController();

    public override void InitUI()
    {
        base.InitUI();
        if (Content is null || Mask is null)
        {
            return;
        }

        // The heights read below come out of the layout, so it has to run first.
        Canvas.LayOutAll();
        GameInfoTemplate?.CopyRow(Content.Transform).BindRow(CreditsController.CreditInfo);
        if (TitleTemplate is null || NameTemplate is null || InfoTemplate is null)
        {
            return;
        }

        contentHeight = AddRows(Content.Transform, TitleTemplate, NameTemplate, InfoTemplate);
        maskHeight = Mask.Area.Height;
        Content.Size = Content.Size with { Y = contentHeight };
        // The content's top starts at the window's lower edge, out of sight. With a window of 600
        // and content of 1000, Y climbs from -600 to 1000, where the last row has left at the top,
        // and starts over.
        Content.Transform.LocalPosition = startPosition = Content.Transform.LocalPosition with { Y = -maskHeight };
        isLaidOut = updateScroll = true;
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked && eventName == "CreditClose")
        {
            Manager.PopView(GetLayerType());
        }
        else if (isLaidOut && (sender as DragEventTrigger)?.GetEventData() is { } pointer)
        {
            // In the window's units, so that the list stays under the pointer at any resolution.
            FollowPointer(eventType, Mask!.FromPixels(pointer.Position).Y, Content!.Transform);
        }

        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    protected override void OnStart() => StartView();

    protected override void OnFrame()
    {
        UpdateView();
        if (updateScroll)
        {
            var position = Content!.Transform.LocalPosition;
            var y = position.Y + (ScrollSpeed * GameTime.Delta);
            Content.Transform.LocalPosition = position with { Y = y > contentHeight ? startPosition.Y : y };
        }
    }

    /// <returns>The height of the whole roll.</returns>
    private float AddRows(Transform content, SceneObject titleRow, SceneObject nameRow, SceneObject infoRow)
    {
        var (titleY, nameY) = (titleRow.Transform.LocalPosition.Y, nameRow.Transform.LocalPosition.Y);
        var offset = 0f;
        foreach (var entry in CreditsController.CreditInfo.Data)
        {
            // The helpers place rows at the offset as it was before this addition. With the title
            // pattern at -100, the name pattern at -130, a title 40 high and three names of 30, a
            // group takes 90 + 30 + 40 = 160.
            offset += entry switch
            {
                CreditsTitle title => AddGroup(title) + Math.Abs(titleY - nameY) + GroupPadding,
                CreditsInfo => AddRow(infoRow, entry, offset),
                CreditsPadding gap => gap.Padding,
                _ => 0,
            };
        }

        // Rows start at their patterns' own places, so the lower pattern's distance counts too:
        // 130 + 160 = 290 for that one group.
        return Math.Abs(Math.Min(titleY, nameY)) + offset;

        float AddGroup(CreditsTitle title)
        {
            var titleHeight = AddRow(titleRow, title, offset);
            var namesHeight = 0f;
            foreach (var name in title.Name)
            {
                namesHeight += AddRow(nameRow, name, offset + namesHeight);
            }

            // The names stack up beside the title, so the taller of the two columns counts.
            return Math.Max(titleHeight, namesHeight);
        }

        float AddRow(SceneObject pattern, Model model, float down) =>
            pattern.CopyRow(content, down).BindRow(model).Area.Height;
    }

    private void FollowPointer(UIEventType gesture, float pointerY, Transform content)
    {
        switch (gesture)
        {
            case UIEventType.PointerDown or UIEventType.BeginDrag:
                (beginDragY, beginDragPos, updateScroll) = (pointerY, content.LocalPosition, false);
                break;
            case UIEventType.Drag or UIEventType.EndDrag or UIEventType.PointerUp:
                // Measured from the press, not from the last event: pressed at 200 with the
                // content at 50, a pointer at 260 gives 110. The limits are the two ends of the
                // roll.
                var y = Math.Min(Math.Max(pointerY - beginDragY + beginDragPos.Y, startPosition.Y), contentHeight);
                content.LocalPosition = beginDragPos with { Y = y };
                updateScroll = gesture != UIEventType.Drag;
                break;
        }
    }
}

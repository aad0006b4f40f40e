/*
 * Keeps the settings of one step and the flags that tell how far it has come. The message and
 * arrow settings are parsed once, at construction, while the next step's ID and the UI block are
 * read from the node at each call. Execute marks the step as running, subclasses set isDone from
 * Update or from an event, and Dispose ends the step through Release.
 */
namespace ZarnShooter.UI;

/// <summary>The base of all steps: it reads the node, and runs its "OnInit" and "OnDispose" scripts.</summary>
public abstract class Tutorial(TutorialManager manager, TutorialData node) : ITutorial
{
    private readonly string id = node.ID;
    private readonly string name = node.Name;
    /// <summary>
    /// The text must be exactly "True", so "true" or "1" leaves the message off.
    /// </summary>
    private readonly bool showMessage = node.GetValue("ShowMessage") == bool.TrueString;
    private readonly string message = node.GetValue("Message");
    /// <summary>
    /// Num is passed as the value to leave out: a node that says "Num" gets the enum's zero value,
    /// just as a misspelt name does.
    /// </summary>
    private readonly MessagePosition messagePosition = Named(node.GetValue("MessagePos"), MessagePosition.Num);
    private readonly bool showArrow = node.GetValue("ShowArrow") == bool.TrueString;
    private readonly ArrowPosition arrowPosition = Named(node.GetValue("ArrowPos"), ArrowPosition.Num);
    private readonly List<string> listData = node.GetListValue("Data");
    private bool run;
    private bool forceFinish;

    protected static IViewManager viewManager => ViewManager.Required;

    protected TutorialManager tutorialManager { get; } = manager;

    protected string tutorialText { get; private set; } = "";

    protected bool isDone { get; set; }

    public string GetID() => id;

    public string GetName() => name;

    public string GetNextTutorialID() => node.NextTutorial;

    public TutorialData GetData() => node;

    public bool IsShowMessage() => showMessage;

    public string GetMessage() => message;

    public MessagePosition GetMessagePosition() => messagePosition;

    public bool IsShowArrow() => showArrow;

    public ArrowPosition GetArrowPosition() => arrowPosition;

    public List<string> GetListData() => listData;

    public void SetText(string text) => tutorialText = text;

    public bool IsRun() => run;

    /// <summary>
    /// Raises a flag of its own. IsDone does not look at it, so a caller has to ask IsForceFinish
    /// as well.
    /// </summary>
    public void ForceFinish() => forceFinish = true;

    public bool IsForceFinish() => forceFinish;

    public virtual bool IsBlockUIEvent() => node.BlockUIEvent;

    public virtual bool CheckStartCondition() => true;

    public virtual void Dispose()
    {
        // Release comes first, so that a step such as WaitViewEndTutorial has stopped listening
        // for view events before the script starts.
        Release();
        RunAction("OnDispose");
    }

    public virtual void Execute()
    {
        RunAction("OnInit");
        // Set after the script was started, so IsRun is still false while RunAction is at work.
        run = true;
    }

    public virtual bool IsDone() => isDone;

    public virtual void Update() { }

    public virtual bool EnableDelayStart() => true;

    public virtual void Release() { }

    /// <summary>Starts one of the node's scripts; null if it has no lines.</summary>
    protected IProcedure? RunAction(string script) =>
        node.GetListValue(script) is { Count: > 0 } lines
            ? UISystem.Instance.GetAction().RunAction(script, lines)
            : null;

    /// <summary>The value of exactly that name, or else the first.</summary>
    private static T Named<T>(string text, T count)
        where T : struct, Enum =>
        Array.Find(Enum.GetValues<T>(), value => !value.Equals(count) && value.ToString() == text);
}

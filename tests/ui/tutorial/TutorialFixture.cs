/*
 * Sets up one menu and one tutorial flow that the tutorial tests fill with steps and then run. The
 * constructor spawns the overlay, hands it the still empty data, registers itself for UI events
 * and pushes the menu, so steps can be added right up to Start. Step chains the nodes, Start runs
 * them, and OnEvent collects in Heard what the buttons and scripts post.
 */
using Nexo;

namespace ZarnShooter.UI.Tests;

/// <summary>A menu of three buttons in a column, and a flow with the game's real overlay.</summary>
internal sealed class TutorialFixture : UiFixture, IEventReceiver
{
    private readonly TutorialFlowData data = new();

    public TutorialFixture()
        : base(Screen("Menu", Column("Store", "Campaign", "Credits")), Screen("Other"))
    {
        Manager = BuiltInAssets.Require<Template>("ui/tutorial/Flow").Spawn().Require<TutorialManager>();
        Manager.tutorialFlow = data;
        // The list holds this one flow, which is why Start passes index 0.
        Flows = new SceneObject("Tutorials").Add<MultiFlowTutorial>(flows => flows.ListTutorialFlow = [Manager]);
        Flows.InitTutorialFactory();
        UISystem.Instance.GetEventManager().RegisterEventReceiver(this);
        Menu = Push("Menu");
        Frames(2);
    }

    public TutorialManager Manager { get; }

    public MultiFlowTutorial Flows { get; }

    public View Menu { get; }

    /// <summary>The names of the events posted, in order.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>
    /// Null while no click step is current, so a wait on a state simply goes on. A
    /// ClickCustomButtonTutorial is also seen through this cast.
    /// </summary>
    public ClickButtonTutorial.ClickTutorialState? ClickState =>
        (Manager.GetCurrentTutorial() as ClickButtonTutorial)?.State;

    /// <summary>Appends a blocking step, whose ID is its number from 1.</summary>
    public TutorialData Step(string type, params (string Key, string Value)[] keys)
    {
        // The last node must be read before the new one is added. On the second call the count is
        // 1, so the new ID is "2" and step 1 gets NextTutorial "2"; on the first call there is
        // nothing to link.
        var before = data.GetAll() is [.., var last] ? last : null;
        var node = data.AddTutorial($"{data.GetNumTutorialSteps() + 1}", type, "");
        node.BlockUIEvent = true;
        before?.NextTutorial = node.ID;
        data.SetStartTutorial("1");
        Array.ForEach(keys, pair => node.SetData(pair.Key, pair.Value));
        return node;
    }

    public TutorialData ClickStep(params (string Key, string Value)[] keys) =>
        Step("ClickButtonNode", [("View", "Menu"), ("Presenter", "Campaign"), .. keys]);

    public bool Start(string last = "") => Flows.StartTutorial(0, last);

    public void AwaitSpotlight()
    {
        Until(() => ClickState == ClickButtonTutorial.ClickTutorialState.WaitClick);
        Frames();
    }

    /// <summary>
    /// Proves release by use: after the flow stops, one click on Campaign must post exactly one
    /// event. The menu therefore has to be on screen, and what Heard held before is lost.
    /// </summary>
    public void AssertPlayerIsFree()
    {
        Until(() => !Manager.IsRunning && !this.Shows("Spotlight"));
        Frames();
        Heard.Clear();
        this.Click("Campaign");
        Assert.Equal(["Campaign"], Heard);
        Assert.True(Views.IsEnableOSBackKey());
        Assert.False(Views.IsTutorialRun() || this.Shows("LineBound") || this.Shows("Spacer"));
    }

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        Heard.Add(eventName);
        return false;
    }

    private static string Column(params string[] buttons) => $$"""
        {
          "name": "Column", "rect": { "left": 400, "top": 250, "width": 320 },
          "components": { "ColumnLayout": { "Spacing": 16 } },
          "children": [{{string.Join(',', buttons.Select(SkinButton))}}]
        }
        """;

    /// <summary>
    /// The event name equals the button's name, so Heard can be compared with button names
    /// directly.
    /// </summary>
    private static string SkinButton(string name) => $$"""
        {
          "name": "{{name}}", "template": "ui/skin/MenuButton", "rect": { "left": 0, "right": 0 },
          "components": { "Button": { "ButtonEventName": "{{name}}" } }
        }
        """;
}

namespace ZarnShooter.UI;

/// <summary>One step of a running tutorial.</summary>
public interface ITutorial
{
    string GetID();

    string GetName();

    string GetNextTutorialID();

    bool IsBlockUIEvent();

    /// <summary>The step is over, and the next one is about to be made.</summary>
    void Dispose();

    void Update();

    /// <summary>False stops the flow at this step.</summary>
    bool CheckStartCondition();

    bool IsDone();

    bool IsRun();

    /// <summary>Once, before the first <see cref="Update"/>.</summary>
    void Execute();

    void SetText(string text);

    TutorialData GetData();

    bool IsShowMessage();

    /// <summary>A text's key.</summary>
    string GetMessage();

    MessagePosition GetMessagePosition();

    bool IsShowArrow();

    ArrowPosition GetArrowPosition();

    List<string> GetListData();

    /// <summary>Whether the manager waits out the node's delay before it starts the step.</summary>
    bool EnableDelayStart();

    /// <summary>Has the manager count it as finished in the next frame, even if it never ran.</summary>
    void ForceFinish();

    bool IsForceFinish();

    /// <summary>Gives back whatever it has taken of the screen, and runs no script. It may be called twice.</summary>
    void Release();
}

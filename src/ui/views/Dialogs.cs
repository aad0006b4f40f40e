namespace ZarnShooter.UI;

/// <summary>Hears a dialog's answer.</summary>
public delegate void DelegateFunc();

/// <summary>A dialog with one button.</summary>
public interface IMessage
{
    event DelegateFunc? OnOK;

    void OK();
}

/// <summary>A dialog that is answered with yes or no.</summary>
public interface IQuestion
{
    event DelegateFunc? OnYes;

    event DelegateFunc? OnNo;

    void Yes();

    void No();
}

/// <summary>What the dialogs share: they close, tell their listeners, and then post the answer.</summary>
public abstract class Dialog : View
{
    private protected void Answer(DelegateFunc? listeners, UIEventType kind, string answer)
    {
        Manager.PopView(GetLayerType());
        listeners?.Invoke();
        UISystem.GetEventManager().PostEvent(this, kind, answer);
    }
}

/// <inheritdoc cref="IMessage"/>
public class Message : Dialog, IMessage
{
    public event DelegateFunc? OnOK;

    public void OK() => Answer(OnOK, UIEventType.Message, "OK");
}

/// <inheritdoc cref="IQuestion"/>
public class Question : Dialog, IQuestion
{
    public event DelegateFunc? OnYes;

    public event DelegateFunc? OnNo;

    public void Yes() => Answer(OnYes, UIEventType.Question, "Yes");

    public void No() => Answer(OnNo, UIEventType.Question, "No");
}

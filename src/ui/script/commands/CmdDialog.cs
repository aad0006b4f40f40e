namespace ZarnShooter.UI.Actions;

/// <summary>Opens a dialog, and lets input through to it until it is answered.</summary>
/// <param name="standardTemplate">Shown when the line names no view.</param>
internal abstract class CmdDialog(string standardTemplate, Type kind) : CmdBase
{
    private const string SessionMessage = "Message";

    private DialogState state;

    private enum DialogState
    {
        InitQuestion,
        WaitResponse,
        CallProcedure,
        Finished,
    }

    /// <summary>The dialog has closed, and what follows from that is still under way.</summary>
    public bool IsAnswered => state == DialogState.CallProcedure;

    public override void Reset()
    {
        base.Reset();
        StopWaiting();
        state = DialogState.InitQuestion;
    }

    public sealed override bool Execute()
    {
        switch (state)
        {
            case DialogState.InitQuestion:
                return !Ask();
            case DialogState.WaitResponse:
                // Answering another script's dialog sets the flag again, which would lock the player out of this one.
                Action.GetInstance().BlockEvent(false);
                return false;
            case DialogState.CallProcedure:
                return FollowAnswer();
            default:
                return true;
        }
    }

    internal override void Check(LineCheck line)
    {
        line.Text("msg");
        if (Action.DecodeString(line.Require("view")) is { } view)
        {
            line.Template(view.Length > 0 ? view : standardTemplate, kind);
        }
    }

    /// <summary>Shows the dialog and listens to it. False when none opens.</summary>
    protected abstract bool Open(string message, ViewLayerType layer, string template);

    /// <summary>Stops listening, so that a dialog which is shown again cannot answer a later use.</summary>
    protected abstract void Close();

    /// <summary>One step after the answer; it calls <see cref="StopWaiting"/> when nothing is left to do.</summary>
    /// <returns>Whether the command is done in this very step.</returns>
    protected abstract bool FollowAnswer();

    protected override void StopWaiting() => Enter(DialogState.Finished);

    protected void Answer() => Enter(DialogState.CallProcedure);

    private void Enter(DialogState next)
    {
        if (state == DialogState.WaitResponse)
        {
            Close();
            Action.GetInstance().BlockEvent(true);
        }

        state = next;
    }

    private bool Ask()
    {
        var (message, view) = (Decoded("msg"), Decoded("view"));
        if (string.IsNullOrWhiteSpace(message) && Session.HaveSession(SessionMessage))
        {
            message = Session.GetSession(SessionMessage) as string ?? "";
            Session.SetSession(SessionMessage, "");
        }

        var (layer, template) =
            view.Length == 0 ? (ViewLayerType.Top, standardTemplate) : (ViewLayerType.Topmost, view);
        if (!Open(message, layer, template))
        {
            state = DialogState.Finished;
            return false;
        }

        state = DialogState.WaitResponse;
        RootProc.SetStepwiseMode(true);
        Action.GetInstance().BlockEvent(false);
        return true;
    }
}

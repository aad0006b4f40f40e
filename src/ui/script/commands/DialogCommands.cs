namespace ZarnShooter.UI.Actions;

/// <summary>Shows a message and waits for its OK. The script then goes on at one step a frame.</summary>
internal sealed class CmdMessageAction() : CmdDialog("UI/Message/Message", typeof(Message))
{
    private IMessage? dialog;

    protected override bool Open(string message, ViewLayerType layer, string template)
    {
        dialog = Views.PushMessage(message, layer, template);
        dialog?.OnOK += Answer;
        return dialog is not null;
    }

    protected override void Close()
    {
        dialog?.OnOK -= Answer;
        dialog = null;
    }

    protected override bool FollowAnswer()
    {
        StopWaiting();
        return true;
    }
}

/// <summary>Asks a question, then runs the block at the answer's address, if that is not negative.</summary>
internal sealed class CmdQuestionAction() : CmdDialog("UI/Question/Question", typeof(Question))
{
    private const string Yes = "yes", No = "no";

    private IQuestion? dialog;
    private bool isYes;
    private IProcedure? block;

    internal override void Check(LineCheck line)
    {
        base.Check(line);
        line.Address(Yes, mayBeNone: true);
        line.Address(No, mayBeNone: true);
    }

    protected override bool Open(string message, ViewLayerType layer, string template)
    {
        dialog = Views.PushQuestion(message, layer, template);
        dialog?.OnYes += OnYes;
        dialog?.OnNo += OnNo;
        return dialog is not null;
    }

    protected override void Close()
    {
        dialog?.OnYes -= OnYes;
        dialog?.OnNo -= OnNo;
        dialog = null;
    }

    protected override bool FollowAnswer()
    {
        block ??= StartBlock();
        if (block?.Step() != false)
        {
            StopWaiting();
        }

        return false;
    }

    protected override void StopWaiting()
    {
        base.StopWaiting();
        block?.Kill();
        block = null;
    }

    // Read in a step, not in the click: there a bad address fails the script, and not the button.
    private IProcedure? StartBlock()
    {
        var address = Number(isYes ? Yes : No);
        if (address < 0)
        {
            return null;
        }

        RootProc.SetStepwiseMode(false);
        var name = isYes ? $"QuestionYes {address}" : $"QuestionNo {address}";
        return Action.GetInstance().CreateProcedure(name, Proc.GetCodes(), address, RootProc);
    }

    private void OnYes()
    {
        isYes = true;
        Answer();
    }

    private void OnNo()
    {
        isYes = false;
        Answer();
    }
}

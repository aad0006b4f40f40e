using System.Globalization;
using System.Text;
using Nexo;
using Nexo.UI;
using ZarnOps;
using ZarnOps.Dto;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>
/// The operator's console: each button calls the live-ops backend and prints its answer. An answer may come on any
/// thread, and after the screen has gone, so it is only noted, under a lock, and the frame step shows it.
/// </summary>
internal sealed class ZarnOpsView : BaseView
{
    private const string facebookAcountID = "fb1";
    private const string WaitingForMail = "Wait fetch mail...";
    private const int MailPage = 20;

    private readonly Lock outputLock = new();
    private DatabaseServer databaseServer = null!;
    private string outputText = "";
    private Outcome outcome;
    private bool changeText;

    public ZarnOpsView() => Controller = new ZarnOpsController();

    // Shown beside the text, which alone does not tell a failure from old counts, an empty save or a long wait.
    // Each name is the key of a flag.
    private enum Outcome
    {
        Idle,
        Waiting,
        Answered,
        Failed,
    }

    /// <summary>A gift code, or the text to upload.</summary>
    [Saved] public InputField InputData { get; set; } = null!;

    private Inbox Inbox => databaseServer.Inbox;

    private CloudStorage Storage => databaseServer.CloudStorage;

    public override void InitUI()
    {
        base.InitUI();
        BindOutput("", Outcome.Idle);
        databaseServer = DatabaseServer.GetInstance();
        InputData.Text = databaseServer.FirebaseUID;
        SetBackButtonVisible(true);
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked)
        {
            Operate(eventName, InputData.Text);
        }

        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    /// <summary>Lists the first page of mail, and marks it read and collected. No reward is granted.</summary>
    public async Task<bool> GetMail()
    {
        Print(WaitingForMail, Outcome.Waiting);
        if (!await Inbox.RequestUpdateInboxMailGroup())
        {
            Finish(null, succeeded: false);
            return false;
        }

        var page = await Inbox.TryGetInbox(0, MailPage);
        var mails = page ?? [];
        Finish(ConsoleText.Mails(mails), succeeded: page is not null);
        await Mark(mails.FindAll(mail => mail.status == "Unread"), Inbox.RequestReaded);
        await Mark(mails.FindAll(mail => mail.rewards.Count > 0 && mail.status != "Collected"), Inbox.RequestCollected);
        return true;
    }

    protected override void OnFrame()
    {
        if (TakeOutput() is var (text, state))
        {
            BindOutput(text, state);
        }

        base.OnFrame();
    }

    private static Task Mark(List<DbInboxData> mails, Func<string, Task> request) =>
        mails.Count > 0 ? request(string.Join(',', mails.Select(mail => mail.db_id))) : Task.CompletedTask;

    // Not a task, so that an exception reaches the main thread's log.
    private async void Operate(string button, string input) => await (button switch
    {
        "CheckMail" => CheckMail(),
        "GetMail" => GetMail(),
        "Giftcodes" => LookUpCode(input),
        "Upload" => Upload(input),
        "CheckData" => PrintReply("Wait check data: ", Storage.GetInfo(facebookAcountID)),
        "Download" => PrintReply("Wait download data", Storage.DownloadData(facebookAcountID), isSave: true),
        _ => Task.CompletedTask,
    });

    private async Task CheckMail()
    {
        Print(WaitingForMail, Outcome.Waiting);
        var succeeded = await Inbox.RequestGetInboxCount();
        Finish(ConsoleText.Counts(Inbox), succeeded);
    }

    private async Task LookUpCode(string code)
    {
        Print($"Wait giftcode: {code}", Outcome.Waiting);
        var result = await databaseServer.GiftCodes.GetCodeData(code);
        Finish(ConsoleText.GiftCode(result), !result.Error);
    }

    private Task Upload(string text)
    {
        var info = "SyncData: " + GameTime.Now.DateTime.ToString(CultureInfo.InvariantCulture);
        var upload = Storage.UploadData(facebookAcountID, Encoding.ASCII.GetBytes(text), info);
        return PrintReply($"Wait upload data: {text}", upload);
    }

    private async Task PrintReply(string waitingText, Task<Request?> call, bool isSave = false)
    {
        Print(waitingText, Outcome.Waiting);
        var request = await call;
        var reply = request is not null && isSave ? Encoding.ASCII.GetString(request.ResponseData) : request?.Response;
        Finish(reply, request?.State == RequestState.Finished);
    }

    /// <param name="text">Null leaves the text as it is.</param>
    private void Finish(string? text, bool succeeded) =>
        Print(text, succeeded ? Outcome.Answered : Outcome.Failed);

    private void Print(string? text, Outcome state)
    {
        lock (outputLock)
        {
            (outputText, outcome, changeText) = (text ?? outputText, state, true);
        }
    }

    /// <summary>Null if nothing was printed since the last call.</summary>
    private (string Text, Outcome State)? TakeOutput()
    {
        lock (outputLock)
        {
            var changed = changeText;
            changeText = false;
            return changed ? (outputText, outcome) : null;
        }
    }

    private void BindOutput(string text, Outcome shown)
    {
        DataBindContext["JsonOutput"] = text;
        foreach (var state in Enum.GetValues<Outcome>())
        {
            DataBindContext[state.ToString()] = state == shown;
        }
    }
}

internal sealed class ZarnOpsController : Controller;

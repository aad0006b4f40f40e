using Nexo;

namespace ZarnOps;

public sealed partial class DatabaseServer
{
    private const float TimeOutSeconds = 30;
    private const int RefusalStatus = 500;

    private readonly List<Request> requests = [];
    private readonly List<Request> finishRequest = [];

    /// <summary>Queues a request. The next frame step sends it.</summary>
    public void CreateRequest(Request request) => requests.Add(request);

    /// <summary>Fails what will now never be sent, so that nobody waits for it for ever.</summary>
    protected override void OnDestroy()
    {
        foreach (var request in requests.Where(request => !request.IsDone))
        {
            request.State = RequestState.HttpError;
        }
    }

    private static IEnumerable<Wait> SendRequest(Request request)
    {
        request.State = RequestState.WaitResponse;

        // Also the end of a routine that is stopped with its object.
        var end = RequestState.HttpError;
        try
        {
            using var web = request.ToWebRequest();
            web.Send();
            yield return Wait.EndOfFrame;
            for (var timer = 0f; !web.IsDone && timer < TimeOutSeconds; timer += GameTime.Delta)
            {
                yield return Wait.EndOfFrame;
            }

            end = Conclude(request, web);
        }
        finally
        {
            request.State = end;
        }
    }

    private static RequestState Conclude(Request request, WebRequest web)
    {
        // Settles a transfer that is still running, so that its worker cannot change the result as it is read.
        var timedOut = !web.IsDone;
        web.Abort();
        if (web.Result == WebResult.Success || web.StatusCode == RefusalStatus)
        {
            request.ResponseData = web.Bytes;
            return web.Result == WebResult.Success ? RequestState.Finished : RequestState.Error;
        }

        var reason = timedOut ? "no reply in time" : request.WithoutToken(web.Error ?? "");
        DebugLog.Warning($"[DatabaseServer] {request.Method} request failed: {reason}");
        return RequestState.HttpError;
    }

    private void PumpRequests()
    {
        foreach (var request in requests)
        {
            if (request.State == RequestState.None)
            {
                Run(SendRequest(request));
            }

            if (request.IsDone)
            {
                finishRequest.Add(request);
            }
        }

        // Reported from a list of their own, because a callback may queue further requests.
        foreach (var request in finishRequest)
        {
            requests.Remove(request);
            if (Callback is not null)
            {
                Report(request);
            }
        }

        finishRequest.Clear();
    }

    private static void Report(Request request)
    {
        var callback = request.State switch
        {
            RequestState.Finished => request.OnResponse,
            RequestState.Error => request.OnError,
            _ => request.OnHttpError,
        };
        try
        {
            callback?.Invoke(request);
        }
        catch (Exception error)
        {
            DebugLog.Error(request.WithoutToken($"[DatabaseServer] a request's callback failed: {error}"));
        }
    }
}

using Nexo;
using ZarnOps.Dto;

namespace ZarnOps;

/// <summary>What the facades share: waiting for a request, and reading its reply.</summary>
internal static class RequestTasks
{
    /// <summary>Queues a request, and completes with what <paramref name="read"/> makes of its end.</summary>
    public static Task<T> Call<T>(this DatabaseServer server, Request request, Func<Request, T> read)
    {
        server.CreateRequest(request);

        // A routine and not an await, so that the end is read on the main thread whatever context the caller had.
        var outcome = new TaskCompletionSource<T>();
        StepRoutine.Run(WaitRequest(request, read, outcome));
        return outcome.Task;
    }

    /// <summary>The reply's record; null if the request ended in another state or the reply is unreadable.</summary>
    /// <param name="prepare">Changes the text before it is read.</param>
    public static T? Read<T>(this Request request, RequestState expected, Func<string, string>? prepare = null)
        where T : class
    {
        if (request.State != expected)
        {
            return null;
        }

        var text = prepare?.Invoke(request.Response) ?? request.Response;
        if (!ReplyReader.TryRead<T>(text, out var record, out var failure))
        {
            DebugLog.Warning($"[DatabaseServer] unreadable {typeof(T).Name}: {request.WithoutToken(failure)}");
        }

        return record;
    }

    private static IEnumerable<Wait> WaitRequest<T>(
        Request request, Func<Request, T> read, TaskCompletionSource<T> outcome)
    {
        while (!request.IsDone)
        {
            yield return Wait.Frame;
        }

        try
        {
            outcome.SetResult(read(request));
        }
        catch (Exception error)
        {
            outcome.SetException(error);
        }
    }
}

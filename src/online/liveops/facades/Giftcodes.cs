using ZarnOps.Dto;

namespace ZarnOps;

/// <summary>What became of looking up a gift code.</summary>
public sealed record CodeDataResult
{
    public bool Error { get; init; }

    /// <summary>Why the backend refused; empty if it did not say.</summary>
    public string Reason { get; init; } = "";

    /// <summary>Empty after an error.</summary>
    public List<DbItemData> Rewards { get; init; } = [];
}

/// <summary>Looks up gift codes. Their rewards are only described: granting them is the caller's business.</summary>
public sealed class Giftcodes(DatabaseServer server)
{
    /// <summary>Completes on the main thread; at once, with an error, if the backend may not be called.</summary>
    public Task<CodeDataResult> GetCodeData(string code) => server.IsAllowed
        ? ImpGiftcodes.GetCodeData(server, code)
        : Task.FromResult(new CodeDataResult { Error = true });
}

/// <summary>The request behind <see cref="Giftcodes"/>.</summary>
internal static class ImpGiftcodes
{
    public static Task<CodeDataResult> GetCodeData(DatabaseServer server, string code) => server.Call(
        server.NewRequest(MethodType.Get, WebServices.giftcodes, [code, server.FirebaseUID], withToken: false),
        Interpret);

    private static CodeDataResult Interpret(Request reply) => reply.Read<DbCodeData>(RequestState.Finished) is { } gift
        ? new() { Rewards = gift.rewards }
        : new() { Error = true, Reason = reply.Read<RequestError>(RequestState.Error)?.reason ?? "" };
}

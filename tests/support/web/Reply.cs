using System.Text;
using Microsoft.AspNetCore.Http;

namespace ZarnShooter.TestSupport;

/// <summary>The ways in which a <see cref="LoopbackServer"/> can answer, well or badly.</summary>
public static class Reply
{
    public static RequestDelegate NotFound { get; } = Text("", StatusCodes.Status404NotFound);

    /// <summary>Never answers.</summary>
    public static RequestDelegate Silence { get; } = context => Task.Delay(Timeout.Infinite, context.RequestAborted);

    public static RequestDelegate Text(string text, int status = StatusCodes.Status200OK) =>
        Bytes(Encoding.UTF8.GetBytes(text), status);

    public static RequestDelegate Bytes(byte[] bytes, int status = StatusCodes.Status200OK) => context =>
    {
        context.Response.StatusCode = status;
        return Begin(context, bytes, bytes.Length);
    };

    /// <summary>A body that never ends and whose length is not announced.</summary>
    public static RequestDelegate Endless() => async context =>
    {
        for (var chunk = new byte[4096]; !context.RequestAborted.IsCancellationRequested;)
        {
            await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
        }
    };

    public static RequestDelegate Redirect(string location, int status = StatusCodes.Status302Found) => context =>
    {
        context.Response.StatusCode = status;
        context.Response.Headers.Location = location;
        return Task.CompletedTask;
    };

    /// <summary>Announces all of the bytes, sends half and hangs up.</summary>
    public static RequestDelegate CutOff(byte[] bytes) => context => Begin(context, bytes, bytes.Length / 2);

    /// <summary>Announces all of the bytes and sends one more each time that the gate is released.</summary>
    public static RequestDelegate Trickle(byte[] bytes, SemaphoreSlim gate) => async context =>
    {
        await Begin(context, bytes, 0);
        for (var i = 0; i < bytes.Length; i++)
        {
            await gate.WaitAsync(context.RequestAborted);
            await context.Response.Body.WriteAsync(bytes.AsMemory(i, 1));
        }
    };

    private static async Task Begin(HttpContext context, byte[] bytes, int count)
    {
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes.AsMemory(0, count));
    }
}

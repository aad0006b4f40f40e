using System.Reactive.Subjects;
using Nexo;

namespace ZarnLibs;

/// <summary>One stream for each type of message, so that senders and receivers need not know each other.</summary>
public static class MessageBroker
{
    /// <summary>Delivers at once, on this thread, to the receivers of exactly <typeparamref name="T"/>.</summary>
    public static void Publish<T>(T message) => Channel<T>.Messages.Value.OnNext(message);

    public static IObservable<T> Receive<T>() => Channel<T>.Messages.Value;

    private static class Channel<T>
    {
        public static readonly GameStatic<Subject<T>> Messages = new(() => new Subject<T>());
    }
}

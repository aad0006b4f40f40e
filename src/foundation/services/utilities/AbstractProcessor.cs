using System.Reactive.Subjects;

namespace ZarnLibs;

/// <summary>A stage in a stream: it observes one kind of value and pushes another. The ends pass through.</summary>
public abstract class AbstractProcessor<T, U> : IObserver<T>, IObservable<U>
{
    private readonly Subject<U> subject = new();

    public abstract void OnNext(T value);

    public virtual void OnError(Exception error) => subject.OnError(error);

    public virtual void OnCompleted() => subject.OnCompleted();

    public IDisposable Subscribe(IObserver<U> observer) => subject.Subscribe(observer);

    public void Push(U value) => subject.OnNext(value);
}

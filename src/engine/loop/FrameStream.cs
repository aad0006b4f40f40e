/*
 * Passes the frame's number to observers in the order in which they subscribed. Subscribing and
 * disposing each put a new array in place, so a pass under way keeps walking the old one, and a
 * newcomer first hears the next pass.
 */
namespace Nexo;

/// <summary>The subscribers of one <see cref="FramePhase"/>.</summary>
internal sealed class FrameStream : IObservable<long>
{
    // Replaced, never changed, so that subscribers may come and go while it is walked.
    private Subscription[] subscriptions = [];

    public IDisposable Subscribe(IObserver<long> observer)
    {
        var subscription = new Subscription(this, observer);
        subscriptions = [.. subscriptions, subscription];
        return subscription;
    }

    public void Publish(long frame)
    {
        foreach (var subscription in subscriptions)
        {
            subscription.Send(frame);
        }
    }

    private sealed class Subscription(FrameStream stream, IObserver<long> observer) : IDisposable
    {
        private bool ended;
        /// <summary>
        /// Never reset: after the first failure the observer goes on receiving frames, but its
        /// errors are dropped silently.
        /// </summary>
        private bool hasFailed;

        public void Send(long frame)
        {
            try
            {
                if (!ended)
                {
                    observer.OnNext(frame);
                }
            }
            catch (Exception error)
            {
                if (!hasFailed)
                {
                    hasFailed = true;
                    DebugLog.Exception(error, "A frame subscriber failed (its later failures are not logged)");
                }
            }
        }

        public void Dispose()
        {
            // A pass under way may still hold this subscription in its array; the flag keeps it
            // from being sent to there.
            ended = true;
            stream.subscriptions = Array.FindAll(stream.subscriptions, other => other != this);
        }
    }
}

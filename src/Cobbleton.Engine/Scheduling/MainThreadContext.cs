/*
 * Queues callbacks from any thread and runs them on the thread that calls Pump. Post returns at
 * once, while Send from another thread blocks until a pump has run its callback. IsMainThread
 * compares against the constructing thread until AdoptCurrentThread replaces it, so the adopted
 * thread should be the one that pumps.
 */
using System.Collections.Concurrent;

namespace Cobbleton.Engine.Scheduling;

/// <summary>
/// The world's synchronisation context: continuations posted from any thread run on the main thread,
/// at a fixed point of the frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Action<Exception> _onError;

    internal MainThreadContext(Action<Exception> onError)
    {
        _onError = onError;
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public int MainThreadId { get; private set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Queueing here would block the very thread that has to pump.
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception e)
                {
                    // Caught here so that the failure reaches the sender, wrapped in an
                    // AggregateException, instead of Pump's error handler.
                    failure = e;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
            throw new AggregateException(failure);
    }

    /// <summary>
    /// Copies share this queue, and comparing contexts by reference still holds.
    /// </summary>
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next pump.</summary>
    internal void Pump()
    {
        // Without this snapshot, a callback that posts itself again would keep the pump from
        // returning.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                _onError(e);
            }
        }
    }

    internal void AdoptCurrentThread() => MainThreadId = Environment.CurrentManagedThreadId;
}

using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Vamtquist.Engine;

/// <summary>
/// Work handed to the main thread from any other: posted callbacks run in the frame's message phase, in the order
/// posted. <see cref="Context"/> is installed on the main thread, so task continuations come back there too.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Message> Queue = new();
    private static int _threadId = -1;
    private static volatile bool _shutDown;

    static MainThread()
    {
        Frames.Register(FramePhase.Messages, 0, Drain);
    }

    public static SynchronizationContext Context { get; } = new MainThreadContext();

    /// <summary>True on the thread that steps the frames.</summary>
    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    public static bool IsShutDown => _shutDown;

    /// <summary>Makes the calling thread the main one and installs <see cref="Context"/> on it.</summary>
    public static void BindToCurrentThread()
    {
        _threadId = Environment.CurrentManagedThreadId;
        _shutDown = false;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Queues a callback for the next message phase; after shutdown it is dropped.</summary>
    public static void Post(Action action) => Post(RunAction, action);

    public static void Post(SendOrPostCallback callback, object? state)
    {
        if (!_shutDown)
        {
            Queue.Enqueue(new Message(callback, state, null));
        }
    }

    /// <summary>
    /// Runs the callback on the main thread and waits for it; on the main thread itself it runs at once. An
    /// exception of the callback is thrown here. After <see cref="Shutdown"/>, and for sends still waiting when
    /// it comes, this throws <see cref="InvalidOperationException"/>.
    /// </summary>
    public static void Send(Action action)
    {
        if (IsCurrent)
        {
            action();
            return;
        }

        var reply = new Reply();
        if (_shutDown)
        {
            throw new InvalidOperationException("The main thread has shut down.");
        }

        Queue.Enqueue(new Message(RunAction, action, reply));
        if (_shutDown)
        {
            // Shutdown may have emptied the queue before this message went in; release it the same way.
            Shutdown();
        }

        reply.Done.Wait();
        if (reply.ShutDown)
        {
            throw new InvalidOperationException("The main thread shut down before the message ran.");
        }

        reply.Failure?.Throw();
    }

    /// <summary>Stops taking messages; waiting senders are released with a failure.</summary>
    public static void Shutdown()
    {
        _shutDown = true;
        while (Queue.TryDequeue(out var message))
        {
            if (message.Reply is { } reply)
            {
                reply.ShutDown = true;
                reply.Done.Set();
            }
        }
    }

    /// <summary>Runs the messages queued before the phase began; those they post wait for the next frame.</summary>
    internal static void Drain()
    {
        if (_threadId < 0)
        {
            _threadId = Environment.CurrentManagedThreadId;
        }

        for (int count = Queue.Count; count > 0 && Queue.TryDequeue(out var message); count--)
        {
            Run(message);
        }
    }

    internal static void Reset()
    {
        Queue.Clear();
        _shutDown = false;
    }

    private static void Run(Message message)
    {
        try
        {
            message.Callback(message.State);
        }
        catch (Exception exception)
        {
            if (message.Reply is { } waiting)
            {
                waiting.Failure = ExceptionDispatchInfo.Capture(exception);
            }
            else
            {
                EngineLog.Exception(exception, "posted message");
            }
        }
        finally
        {
            message.Reply?.Done.Set();
        }
    }

    private static void RunAction(object? state) => ((Action)state!)();

    private readonly record struct Message(SendOrPostCallback Callback, object? State, Reply? Reply);

    private sealed class Reply
    {
        public ManualResetEventSlim Done { get; } = new();
        public ExceptionDispatchInfo? Failure { get; set; }
        public bool ShutDown { get; set; }
    }
}

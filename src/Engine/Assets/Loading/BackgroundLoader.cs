namespace Vamtquist.Engine.Assets;

/// <summary>
/// Runs loading work on one background thread, higher priority first, and hands results back to the main
/// thread, which takes them in <see cref="Pump"/> once a frame.
/// </summary>
internal static class BackgroundLoader
{
    private static readonly object _gate = new();
    private static readonly PriorityQueue<Action, (int Priority, long Sequence)> _work = new();
    private static readonly Queue<Action> _mainThread = new();
    private static long _sequence;
    private static int _running;
    private static Thread? _thread;
    private static bool _finishOnNextFrame;

    /// <summary>Results reach the main thread with the other messages of the frame.</summary>
    static BackgroundLoader()
    {
        Frames.Register(FramePhase.Messages, 100, Pump);
    }

    /// <summary>
    /// When set, no thread is used: the next <see cref="Pump"/> does all queued work, so a load started in
    /// one frame is done in the next one. Stepped runs and tests use it.
    /// </summary>
    public static bool FinishOnNextFrame
    {
        get => Volatile.Read(ref _finishOnNextFrame);
        set
        {
            lock (_gate)
            {
                _finishOnNextFrame = value;
                Monitor.PulseAll(_gate);
            }
        }
    }


    /// <summary>A fresh process's loader: nothing queued, and a thread for the work.</summary>
    internal static void Reset()
    {
        lock (_gate)
        {
            _work.Clear();
            _mainThread.Clear();
            _finishOnNextFrame = false;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>True when nothing is queued or running.</summary>
    public static bool IsIdle
    {
        get
        {
            lock (_gate)
            {
                return _work.Count == 0 && _mainThread.Count == 0 && _running == 0;
            }
        }
    }

    public static void QueueWork(int priority, Action work)
    {
        lock (_gate)
        {
            _work.Enqueue(work, (-priority, _sequence++));
            if (!_finishOnNextFrame && _thread is null)
            {
                _thread = new Thread(Serve) { IsBackground = true, Name = "Asset loading" };
                _thread.Start();
            }

            Monitor.PulseAll(_gate);
        }
    }

    public static void QueueMainThread(Action work)
    {
        lock (_gate)
        {
            _mainThread.Enqueue(work);
        }
    }

    /// <summary>Runs on the main thread, once a frame: finishes what the background thread prepared.</summary>
    public static void Pump()
    {
        if (!FinishOnNextFrame)
        {
            RunMainThreadWork();
            return;
        }

        while (RunOneWork() | RunMainThreadWork())
        {
        }
    }

    private static bool RunMainThreadWork()
    {
        int count;
        lock (_gate)
        {
            count = _mainThread.Count;
        }

        // Only what was queued before this call, so work that queues more cannot hold up the frame.
        for (int i = 0; i < count; i++)
        {
            Action work;
            lock (_gate)
            {
                work = _mainThread.Dequeue();
            }

            Run(work);
        }

        return count > 0;
    }

    private static bool RunOneWork()
    {
        Action? work;
        lock (_gate)
        {
            if (!_work.TryDequeue(out work, out _))
            {
                return false;
            }
        }

        Run(work);
        return true;
    }

    private static void Serve()
    {
        while (true)
        {
            Action? work;
            lock (_gate)
            {
                while (_finishOnNextFrame || !_work.TryDequeue(out work, out _))
                {
                    Monitor.Wait(_gate);
                }

                _running++;
            }

            Run(work);
            lock (_gate)
            {
                _running--;
            }
        }
    }

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            AssetLog.Error($"Background loading failed: {exception}");
        }
    }
}

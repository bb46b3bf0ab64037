using System.Collections;

namespace Vamtquist.Engine;

/// <summary>
/// A running routine: an iterator stepped once per wait by the frame. Its first step runs inside the call that
/// starts it, and a nested iterator's first step inside the step that yields it. Yield it to wait for its end.
/// </summary>
public sealed class Routine : IYieldable
{
    private static readonly Stack<Stack<IEnumerator>> FreeStacks = new();

    private IEnumerator _top;
    private Stack<IEnumerator>? _outer;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        _top = body;
    }

    /// <summary>True once the routine ended, was stopped or failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// The component that runs it; the routine stops when that is destroyed or its object deactivated.
    /// </summary>
    public Component Host { get; }

    internal RoutineWait Wait { get; private set; }

    internal double WakeAt { get; private set; }

    internal int WaitFrame { get; private set; }

    internal object? WaitingFor { get; private set; }

    /// <summary>Steps the routine until it waits or ends; an exception is logged and ends only this routine.</summary>
    internal void Advance()
    {
        while (!IsDone)
        {
            bool moved;
            try
            {
                moved = _top.MoveNext();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"routine of {Host.DescribeForLog()}");
                Stop();
                return;
            }

            if (IsDone)
            {
                return;
            }

            if (!moved)
            {
                if (_outer is null || _outer.Count == 0)
                {
                    Finish();
                    return;
                }

                _top = _outer.Pop();
                continue;
            }

            if (WaitOn(_top.Current))
            {
                RoutineScheduler.Park(this);
                return;
            }
        }
    }

    /// <summary>Ends the routine where it is; it runs no further, but its pending finally blocks run now.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Host.ForgetRoutine(this);
        WaitingFor = null;

        // Disposing runs the finally blocks of the iterators that were cut short, innermost first.
        DisposeQuietly(_top);
        while (_outer is { Count: > 0 } outer)
        {
            DisposeQuietly(outer.Pop());
        }

        ReturnStack();
    }

    private void DisposeQuietly(IEnumerator iterator)
    {
        try
        {
            (iterator as IDisposable)?.Dispose();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"routine of {Host.DescribeForLog()}");
        }
    }

    /// <summary>Sets up the wait for what the routine yielded; false when it can go on at once.</summary>
    private bool WaitOn(object? yielded)
    {
        WaitFrame = Time.FrameCount;
        WaitingFor = null;
        switch (yielded)
        {
            case null:
                Wait = RoutineWait.NextFrame;
                return true;
            case IEnumerator nested:
                (_outer ??= RentStack()).Push(_top);
                _top = nested;
                return false;
            case WaitSeconds seconds:
                Wait = RoutineWait.GameTime;
                WakeAt = Time.GameSinceStart + seconds.Seconds;
                return true;
            case WaitRealSeconds seconds:
                Wait = RoutineWait.RealTime;
                WakeAt = Time.RealSinceStartup + seconds.Seconds;
                return true;
            case WaitEndOfFrame:
                Wait = RoutineWait.EndOfFrame;
                return true;
            case WaitFixedStep:
                Wait = RoutineWait.FixedStep;
                return true;
            case IYieldable awaited:
                Wait = RoutineWait.Yieldable;
                WaitingFor = awaited;
                return !awaited.IsDone && awaited != this;
            case Task task:
                Wait = RoutineWait.Task;
                WaitingFor = task;
                return !task.IsCompleted;
            default:
                Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    /// <summary>Whether a routine parked in the frame list may go on now.</summary>
    internal bool IsReadyInFrame() => Wait switch
    {
        RoutineWait.NextFrame => Time.FrameCount > WaitFrame,
        RoutineWait.GameTime => Time.FrameCount > WaitFrame && Time.GameSinceStart >= WakeAt,
        RoutineWait.RealTime => Time.FrameCount > WaitFrame && Time.RealSinceStartup >= WakeAt,
        RoutineWait.Yieldable => ((IYieldable)WaitingFor!).IsDone,
        RoutineWait.Task => ((Task)WaitingFor!).IsCompleted,
        _ => true,
    };

    private void Finish()
    {
        IsDone = true;
        WaitingFor = null;
        Host.ForgetRoutine(this);
        ReturnStack();
    }

    private static Stack<IEnumerator> RentStack() =>
        FreeStacks.Count > 0 ? FreeStacks.Pop() : new Stack<IEnumerator>(4);

    /// <summary>
    /// Stacks of outer iterators go back to a pool, so that nesting allocates only while the pool grows.
    /// </summary>
    private void ReturnStack()
    {
        if (_outer is { } outer)
        {
            _outer = null;
            outer.Clear();
            FreeStacks.Push(outer);
        }
    }
}

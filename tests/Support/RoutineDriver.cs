using System.Collections;
using Vamtquist.Engine;

namespace Vamtquist.Testing;

/// <summary>
/// Runs a routine off the frame loop: nested routines run in place, and a wait ends when its thing is done.
/// </summary>
public static class RoutineDriver
{
    /// <summary>Runs until the routine ends or <paramref name="frames"/> frames have passed; true when it ended.</summary>
    public static Task<bool> RunAsync(IEnumerator routine, int frames = 100_000) => RunAsync(routine, frames, null);

    /// <summary>
    /// Runs a routine that may never end, a millisecond a frame, until <paramref name="done"/> holds; true when it
    /// did within <paramref name="frames"/> frames.
    /// </summary>
    public static async Task<bool> RunUntilAsync(IEnumerator routine, Func<bool> done, int frames = 10_000)
    {
        await RunAsync(routine, frames, done);
        return done();
    }

    private static async Task<bool> RunAsync(IEnumerator routine, int frames, Func<bool>? done)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        for (int frame = 0; frame < frames && stack.Count > 0; frame++)
        {
            if (done is not null)
            {
                if (done())
                {
                    break;
                }

                await Task.Delay(1);
            }

            IEnumerator top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
            else if (top.Current is IYieldable wait)
            {
                while (!wait.IsDone)
                {
                    await Task.Delay(1);
                }
            }
        }

        return stack.Count == 0;
    }
}

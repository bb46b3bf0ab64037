/*
 * Runs an enumerator to its end on the calling thread, keeping the chain of nested routines on a
 * stack: a yielded enumerator is pushed and runs first, and a finished one is popped so that its
 * parent resumes.
 */
using System.Collections;

namespace Vamtquist.Benchmarks.Update;

/// <summary>Runs a routine off the frame loop, a millisecond a frame, nested routines in place.</summary>
internal static class UpdateDriver
{
    public static void Run(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            // Any other yielded value, null included, costs at least one sleep; an unfinished
            // IYieldable is polled with no time limit.
            do
            {
                Thread.Sleep(1);
            }
            while (top.Current is IYieldable { IsDone: false });
        }
    }
}

/*
 * Checks when KCoroutine steps its routines, using iterators that log or count each step.
 * StartCoroutine runs a routine's first step at once, and each later step needs a call to the
 * static Update. A routine that yields a started child or an unfinished instruction is held until
 * that has ended.
 */
using System.Collections;

namespace Vamtquist.Tests.Resources;

public sealed class KCoroutineTests
{
    private sealed class Gate : ICoroutineInstruction
    {
        public bool Open { get; set; }

        public bool IsCompleted() => Open;
    }

    private static IEnumerator Steps(List<string> log, string name, int waits)
    {
        log.Add(name + ":start");
        for (int i = 0; i < waits; i++)
        {
            yield return null;
            log.Add($"{name}:{i + 1}");
        }
    }

    private static IEnumerator Parent(List<string> log)
    {
        yield return KCoroutine.StartCoroutine(Steps(log, "child", 2));
        log.Add("parent:after");
    }

    [Fact]
    public void A_parent_adopts_its_child_and_goes_on_in_the_tick_the_child_ends()
    {
        var log = new List<string>();
        IEnumerator parent = KCoroutine.StartCoroutine(Parent(log))!;
        Assert.Equal(["child:start"], log);
        KCoroutine.Update();
        Assert.Equal(["child:start", "child:1"], log);
        // With waits of 2, the first step logs child:start, the first tick child:1 and the second
        // child:2. That ends the child, and its parent resumes within the same tick.
        KCoroutine.Update();
        Assert.Equal(["child:start", "child:1", "child:2", "parent:after"], log);
        Assert.False(KCoroutine.IsExist(parent));
    }

    [Fact]
    public void A_routine_waiting_on_an_unfinished_object_is_not_stepped()
    {
        var gate = new Gate();
        int steps = 0;
        IEnumerator Waiting()
        {
            steps++;
            yield return gate;
            steps++;
        }

        IEnumerator routine = KCoroutine.StartCoroutine(Waiting())!;
        for (int i = 0; i < 3; i++)
        {
            KCoroutine.Update();
        }

        // Three updates leave the count at 1 because the gate is still closed.
        Assert.Equal(1, steps);
        gate.Open = true;
        KCoroutine.Update();
        Assert.Equal(2, steps);
        Assert.False(KCoroutine.IsExist(routine));
    }

    [Fact]
    public void A_routine_that_ends_in_its_first_step_is_returned_unregistered()
    {
        var log = new List<string>();
        // With 0 waits the iterator ends without yielding, so nothing is left to update, yet the
        // caller still gets the iterator back.
        IEnumerator routine = KCoroutine.StartCoroutine(Steps(log, "quick", 0))!;
        Assert.False(KCoroutine.IsExist(routine));
        Assert.Null(KCoroutine.StartCoroutine(null));
    }
}

/*
 * Runs four threads through one LuaGate, each entering it twice in nested scopes for 20,000
 * rounds, to show that it keeps other threads out yet lets its holder in again. The workers only
 * count violations, because an assert that throws on a plain thread would end the process; the
 * counts are checked after the joins.
 */
namespace Vamtquist.Scripting.Tests;

public sealed class LuaGateTests
{
    [Fact]
    public void Threads_that_share_the_gate_never_overlap_and_the_holder_may_enter_again()
    {
        var gate = new LuaGate();
        const int threads = 4;
        const int rounds = 20_000;
        int inside = 0;
        int overlaps = 0;
        int lostHolds = 0;
        long total = 0;
        // Lets no thread begin its loop before all four have arrived, so that they really compete.
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < rounds; i++)
            {
                using (gate.EnterScope())
                {
                    using (gate.EnterScope())
                    {
                        // A lone holder takes the count from 0 to 1; a higher result means another
                        // thread is inside as well.
                        if (Interlocked.Increment(ref inside) != 1)
                        {
                            Interlocked.Increment(ref overlaps);
                        }

                        // A plain read and write: a lost update shows two holders at once.
                        total++;
                        Interlocked.Decrement(ref inside);
                    }

                    // Letting go of the inner scope must leave the outer one held.
                    if (!gate.IsHeldByCurrentThread)
                    {
                        Interlocked.Increment(ref lostHolds);
                    }
                }
            }
        })).ToArray();
        foreach (Thread worker in workers)
        {
            worker.Start();
        }

        foreach (Thread worker in workers)
        {
            worker.Join();
        }

        Assert.Equal(0, overlaps);
        Assert.Equal(0, lostHolds);
        // 4 times 20,000 is 80,000; one lost update would make the total smaller.
        Assert.Equal((long)threads * rounds, total);
        Assert.False(gate.IsHeldByCurrentThread);
    }
}

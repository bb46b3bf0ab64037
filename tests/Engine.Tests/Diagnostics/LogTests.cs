/*
 * Exercises the engine log through its static entry points: floods from many threads, a blocked
 * output, severity filtering, badly behaved listeners and the traces that entries carry.
 * LogCapture collects entries, while the text output is read only after Flush, because writing can
 * lag behind the logging call. Output and StandardErrorFilter are static state, so a test that
 * changes one saves the old value and puts it back in a finally block.
 */
namespace Vamtquist.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    [Fact]
    public void A_flood_from_many_threads_reaches_the_feed_and_the_output_whole()
    {
        const int threads = 8;
        const int perThread = 4000;
        var output = new StringWriter();
        var (previousOutput, previousFilter) = (EngineLog.Output, EngineLog.StandardErrorFilter);
        EngineLog.Output = output;
        EngineLog.StandardErrorFilter = LogKind.Info;
        try
        {
            using var capture = new LogCapture();
            var workers = new Thread[threads];
            for (int t = 0; t < threads; t++)
            {
                // A for loop has a single variable that its closures share, so without this copy a
                // thread could read the number of a later one.
                int id = t;
                workers[t] = new Thread(() =>
                {
                    for (int i = 0; i < perThread; i++)
                    {
                        EngineLog.Info($"flood {id} {i}");
                    }
                });
                workers[t].Start();
            }

            foreach (var worker in workers)
            {
                // The time limit turns a deadlocked worker into a failure instead of a test run
                // that hangs.
                Assert.True(worker.Join(TimeSpan.FromMinutes(1)));
            }

            // Lines may still be queued when the workers end, so the output is complete only after
            // this returns true.
            Assert.True(EngineLog.Flush(TimeSpan.FromMinutes(1)));
            // Thread and index make each of the 8 * 4000 = 32000 messages distinct, so a lost or
            // torn line leaves its expected text missing from the set. Sets also keep the 64000
            // lookups below cheap.
            var fed = new HashSet<string>(capture.OfKind(LogKind.Info));
            var written = new HashSet<string>(output.ToString().Split('\n'));
            for (int t = 0; t < threads; t++)
            {
                for (int i = 0; i < perThread; i++)
                {
                    Assert.Contains($"flood {t} {i}", fed);
                    Assert.Contains($"flood {t} {i}", written);
                }
            }
        }
        finally
        {
            (EngineLog.Output, EngineLog.StandardErrorFilter) = (previousOutput, previousFilter);
        }
    }

    [Fact]
    public void A_stuck_output_holds_up_no_logging_thread()
    {
        using var gate = new ManualResetEventSlim();
        var output = new GatedWriter(gate);
        var previous = EngineLog.Output;
        EngineLog.Output = output;
        try
        {
            for (int i = 0; i < 1000; i++)
            {
                // The gate is still closed here. If a warning were written on the calling thread,
                // the first one would wait at the gate and the loop would not finish.
                EngineLog.Warning($"while stuck {i}");
            }

            Assert.DoesNotContain("while stuck 999", output.Text);
            gate.Set();
            Assert.True(EngineLog.Flush(TimeSpan.FromMinutes(1)));
            Assert.Contains("while stuck 999", output.Text);
        }
        finally
        {
            // Repeats the opening for the case where an assertion failed before the first Set; a
            // writer left waiting would otherwise stay blocked. Setting an open gate again changes
            // nothing.
            gate.Set();
            EngineLog.Output = previous;
        }
    }

    /// <summary>
    /// Assert passes from Warning on but not under Error, whereas Exception passes under each
    /// filter listed. The body walks the whole enum, so a kind missing from a row must be rejected.
    /// </summary>
    [Theory]
    [InlineData(LogKind.Error, new[] { LogKind.Error, LogKind.Exception })]
    [InlineData(LogKind.Warning, new[] { LogKind.Error, LogKind.Assert, LogKind.Warning, LogKind.Exception })]
    [InlineData(LogKind.Info, new[] { LogKind.Error, LogKind.Assert, LogKind.Warning, LogKind.Info, LogKind.Exception })]
    public void The_filter_lets_through_what_is_at_least_as_severe(LogKind filter, LogKind[] passing)
    {
        var previous = EngineLog.StandardErrorFilter;
        EngineLog.StandardErrorFilter = filter;
        try
        {
            foreach (var kind in Enum.GetValues<LogKind>())
            {
                Assert.Equal(passing.Contains(kind), EngineLog.Passes(kind));
            }
        }
        finally
        {
            EngineLog.StandardErrorFilter = previous;
        }
    }

    [Fact]
    public void A_listener_that_logs_or_throws_neither_loops_nor_stops_the_others()
    {
        int calls = 0;
        // Logs and then throws, so one call tests both re-entry and the isolation of a failing
        // listener.
        Action<LogEntry> noisy = _ =>
        {
            Interlocked.Increment(ref calls);
            EngineLog.Info("from inside a listener");
            throw new InvalidOperationException("listener broke");
        };
        using var capture = new LogCapture();
        EngineLog.Logged += noisy;
        try
        {
            EngineLog.Warning("outer");
        }
        finally
        {
            EngineLog.Logged -= noisy;
        }

        // A single call shows that the message logged inside the listener did not come back to it,
        // and reaching this line shows that its exception did not escape from Warning.
        Assert.Equal(1, calls);
        Assert.Equal(["outer"], capture.OfKind(LogKind.Warning));
        Assert.DoesNotContain("from inside a listener", capture.OfKind(LogKind.Info));
    }

    [Fact]
    public void Errors_carry_the_callers_trace_and_exceptions_their_own()
    {
        using var capture = new LogCapture();
        EngineLog.Error("broken");
        try
        {
            // An exception has a stack trace only once it has been thrown, so it is raised here
            // instead of just constructed.
            throw new InvalidOperationException("thrown");
        }
        catch (InvalidOperationException exception)
        {
            EngineLog.Exception(exception, "tick");
        }

        var entries = capture.Entries;
        Assert.Contains(nameof(Errors_carry_the_callers_trace_and_exceptions_their_own), entries[0].Trace);
        // The text joins the given context, the exception's type name and its message, with a
        // colon between them.
        Assert.Equal((LogKind.Exception, "tick: InvalidOperationException: thrown"), (entries[1].Kind, entries[1].Text));
        Assert.Contains(nameof(Errors_carry_the_callers_trace_and_exceptions_their_own), entries[1].Trace);
    }

    /// <summary>A terminal that takes nothing until the gate opens.</summary>
    private sealed class GatedWriter(ManualResetEventSlim gate) : StringWriter
    {
        public string Text
        {
            get
            {
                // The log may be writing from another thread while the test reads, and
                // StringWriter has no locking of its own.
                lock (this)
                {
                    return ToString();
                }
            }
        }

        public override void WriteLine(string? value)
        {
            // Waits before taking the lock. Waiting inside it would block a read of Text for as
            // long as the gate is closed.
            gate.Wait();
            lock (this)
            {
                base.WriteLine(value);
            }
        }
    }
}

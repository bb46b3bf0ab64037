namespace Vamtquist.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    [Fact]
    public void A_flood_from_many_threads_reaches_the_feed_and_the_output_whole()
    {
        const int threads = 8;
        const int perThread = 4000;
        var output = new StringWriter();
        var previous = Log.Output;
        Log.Output = output;
        try
        {
            using var capture = new LogCapture();
            var workers = new Thread[threads];
            for (int t = 0; t < threads; t++)
            {
                int id = t;
                workers[t] = new Thread(() =>
                {
                    for (int i = 0; i < perThread; i++)
                    {
                        Log.Info($"flood {id} {i}");
                    }
                });
                workers[t].Start();
            }

            foreach (var worker in workers)
            {
                Assert.True(worker.Join(TimeSpan.FromMinutes(1)));
            }

            Assert.True(Log.Flush(TimeSpan.FromMinutes(1)));
            var fed = new HashSet<string>(capture.OfType(LogType.Log));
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
            Log.Output = previous;
        }
    }

    [Theory]
    [InlineData(LogType.Error, new[] { LogType.Error, LogType.Exception })]
    [InlineData(LogType.Warning, new[] { LogType.Error, LogType.Assert, LogType.Warning, LogType.Exception })]
    [InlineData(LogType.Log, new[] { LogType.Error, LogType.Assert, LogType.Warning, LogType.Log, LogType.Exception })]
    public void The_filter_lets_through_what_is_at_least_as_severe(LogType filter, LogType[] passing)
    {
        var previous = Log.StandardErrorFilter;
        Log.StandardErrorFilter = filter;
        try
        {
            foreach (var type in Enum.GetValues<LogType>())
            {
                Assert.Equal(passing.Contains(type), Log.Passes(type));
            }
        }
        finally
        {
            Log.StandardErrorFilter = previous;
        }
    }

    [Fact]
    public void A_listener_that_logs_or_throws_neither_loops_nor_stops_the_others()
    {
        int calls = 0;
        LogHandler noisy = (_, _, _) =>
        {
            Interlocked.Increment(ref calls);
            Log.Info("from inside a listener");
            throw new InvalidOperationException("listener broke");
        };
        using var capture = new LogCapture();
        Log.Received += noisy;
        try
        {
            Log.Warning("outer");
        }
        finally
        {
            Log.Received -= noisy;
        }

        Assert.Equal(1, calls);
        Assert.Equal(["outer"], capture.OfType(LogType.Warning));
        Assert.DoesNotContain("from inside a listener", capture.OfType(LogType.Log));
    }

    [Fact]
    public void Errors_carry_the_callers_trace_and_exceptions_their_own()
    {
        using var capture = new LogCapture();
        Log.Error("broken");
        try
        {
            throw new InvalidOperationException("thrown");
        }
        catch (InvalidOperationException exception)
        {
            Log.Exception(exception);
        }

        var lines = capture.Lines;
        Assert.Contains(nameof(Errors_carry_the_callers_trace_and_exceptions_their_own), lines[0].Trace);
        Assert.Equal(("InvalidOperationException: thrown", LogType.Exception), (lines[1].Text, lines[1].Type));
        Assert.Contains(nameof(Errors_carry_the_callers_trace_and_exceptions_their_own), lines[1].Trace);
    }
}

/*
 * Exercises the module that decides in each frame whether to run the core, and that receives the
 * core's events and logic frames. The settings and hooks are static and outlive a test, so Dispose
 * switches the rate limit off again, and the rate limit test clears the next due time before it
 * starts.
 */
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Core;

public sealed class CppModuleTests : IDisposable
{
    public void Dispose()
    {
        CppModule.SetLogicUpdate(0);
    }

    /// <summary>
    /// The interval is 1000 / fps in whole numbers: 1000 / 18 gives 55, and 3000 fps gives 0 while
    /// the limit still counts as enabled.
    /// </summary>
    [Theory]
    [InlineData(18, 55)]
    [InlineData(60, 16)]
    [InlineData(1000, 1)]
    [InlineData(3000, 0)]
    public void TheRunIntervalIsTruncatedMilliseconds(int fps, long interval)
    {
        CppModule.SetLogicUpdate(fps);
        Assert.Equal((true, interval), (CppModule.m_bEnableLogicUpdate, CppModule.m_nLogicUpdateInterval));
    }

    [Fact]
    public void ARateLimitRunsTheCoreOnlyWhenItsIntervalHasPassed()
    {
        using var time = new ManualTime(new DateTime(2026, 1, 1));
        var ranAt = new List<int>();
        int frame = 0;
        CppModule.AfterCoreRun = () => ranAt.Add(frame);
        CppModule._CoreInited = true;
        // An earlier run on another clock may have left its next due time in the future of this one.
        CppModule.m_nNextLogicUpdateTime = 0;

        // A run left by an earlier test must not count against this clock.
        CppModule.m_nNextLogicUpdateTime = 0;

        // 20 fps means 50 ms between runs, with frames 16 ms apart. After frame 0, frame 4 at 64
        // ms is the first past 50. The next run is due 50 ms after that one, at 114 ms, so frame 7
        // at 112 ms is skipped and frame 8 at 128 ms runs.
        CppModule.SetLogicUpdate(20);
        for (frame = 0; frame < 9; frame++)
        {
            CppModule.RunFrame();
            time.Advance(TimeSpan.FromMilliseconds(16));
        }

        // Zero lifts the limit, so frames 9 to 11 run although the clock stands still.
        CppModule.SetLogicUpdate(0);
        for (; frame < 12; frame++)
        {
            CppModule.RunFrame();
        }

        Assert.Equal([0, 4, 8, 9, 10, 11], ranAt);
        Assert.True(GameEnv.CanRespondBackCmd);
    }

    [Fact]
    public void AnUninitialisedCoreIsNeverRun()
    {
        int runs = 0;
        CppModule.AfterCoreRun = () => runs++;
        CppModule.RunFrame();
        Assert.Equal(0, runs);
    }

    [Fact]
    public void EventsAreLoggedThenForwardedOrDroppedWhenLuaIsNotReady()
    {
        var log = new CoreLogCapture();
        // No receiver is set yet: the event is logged first, then the failed forwarding is logged
        // as an error and the event is lost, not queued for later.
        CppModule.OnEvent(2, 10, 20, 0);
        var forwarded = new List<(int, int, int, int)>();
        CppModule.EventNotifyOnNotify = (e, a, b, c) => forwarded.Add((e, a, b, c));
        CppModule.OnEvent(1, 1, 0, 0);
        CppModule.OnEvent(7, 0, 0, 0);

        Assert.Equal([(1, 1, 0, 0), (7, 0, 0, 0)], forwarded);
        List<string> lines = log.Lines;
        Assert.Equal("DEBUG [CppModule] Gateway Connect Lost SysErr: 10 UsrErr: 20", lines[0]);
        Assert.StartsWith("ERROR [CppModule] System.InvalidOperationException", lines[1], StringComparison.Ordinal);
        Assert.Contains("DEBUG [CppModule] Gateway Connect Success", lines);
    }

    [Fact]
    public void AFailingLogicFrameIsLoggedAndStillCounted()
    {
        using var console = new ConsoleCapture();
        // The counter is static and keeps the frames of other tests, so only the difference is
        // compared.
        long before = CppModule.m_nLogicFrame;
        CppModule.LogicFrameWork = () => throw new InvalidOperationException("npc");
        CppModule.Active();

        Assert.Equal(before + 1, CppModule.m_nLogicFrame);
        Assert.Contains(console.Lines, l => l.Severity == ConsoleSeverity.Error && l.Text.Contains("npc", StringComparison.Ordinal));
    }
}

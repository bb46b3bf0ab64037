/*
 * Covers LogHelper's line format, its level threshold, the handler for unhandled exceptions and
 * the removal of old log files. A CoreLogCapture collects the lines and has to exist before the
 * first log call. The clean-up test uses real files in a temporary folder, with a ManualTime so
 * that their ages are exact.
 */
namespace Vamtquist.Tests.Foundation.Logging;

public sealed class LogHelperTests
{
    [Fact]
    public void ALineIsTheContextInBracketsAndTheFormattedText()
    {
        var log = new CoreLogCapture();
        Assert.True(LogHelper.INFO("GameEnv", "use debug.ini bAutoUpdate={0}", true));
        // A single argument is the text itself: the context becomes Global and braces are not
        // treated as placeholders.
        Assert.True(LogHelper.ERROR("no values {0}"));
        // The format asks for a second value that is not there, so the raw text is logged instead
        // of an exception reaching the caller.
        Assert.True(LogHelper.WARN("CppModule", "mismatched {1}", 5));
        Assert.Equal(
            ["INFO [GameEnv] use debug.ini bAutoUpdate=True", "ERROR [Global] no values {0}", "WARN [CppModule] mismatched {1}"],
            log.Lines);
    }

    [Fact]
    public void LinesAboveTheThresholdAreDropped()
    {
        var log = new CoreLogCapture();
        // The return value tells whether the line was written, so callers can see that INFO and
        // DEBUG were dropped.
        LogHelper._LogLevel = CLogType.eLogWarning;
        Assert.False(LogHelper.INFO("x", "info"));
        Assert.False(LogHelper.DEBUG("x", "debug"));
        Assert.True(LogHelper.WARN("x", "warn"));
        Assert.True(LogHelper.ERROR("x", "error"));

        Assert.Equal(["WARN [x] warn", "ERROR [x] error"], log.Lines);
    }

    [Fact]
    public void UnhandledExceptionsGoInAsTheyAre()
    {
        var log = new CoreLogCapture();
        LogHelper.OnException(null, new UnhandledExceptionEventArgs(new InvalidOperationException("lost"), false));
        // The exception was never thrown and has no stack trace, so its text is just type and
        // message. No context in brackets is added.
        Assert.Equal("ERROR System.InvalidOperationException: lost", log.Lines[0]);
    }

    [Fact]
    public void CleanUpDeletesByAgeOrKeepsOnlyTheNewest()
    {
        using var time = new ManualTime(new DateTime(2026, 6, 1, 12, 0, 0));
        using var folder = new TempFolder();
        // Clean-up looks in logs/Client below the persistent path, so this must be set before it
        // runs.
        GameEnv.SetPersistent(folder.Path);
        string young = folder.Write("logs/Client/young.log", "");
        string old = folder.Write("logs/Client/old.log", "");
        string oldest = folder.Write("logs/Client/oldest.log", "");
        File.SetLastWriteTime(young, Clock.Now - TimeSpan.FromDays(7) + TimeSpan.FromHours(1));
        File.SetLastWriteTime(old, Clock.Now - TimeSpan.FromDays(7));
        File.SetLastWriteTime(oldest, Clock.Now - TimeSpan.FromDays(30));

        // A negative age deletes nothing.
        LogHelper.CleanUpOldFiles(-1);
        Assert.Equal(3, Directory.GetFiles(folder["logs/Client"]).Length);
        // The limit is inclusive: the file exactly seven days old goes, and the one an hour
        // younger stays.
        LogHelper.CleanUpOldFiles(7);
        Assert.Equal([young], Directory.GetFiles(folder["logs/Client"]));

        folder.Write("logs/Client/a.log", "");
        File.SetLastWriteTime(folder["logs/Client/a.log"], Clock.Now - TimeSpan.FromDays(1));
        // Zero switches from age to count: a.log, one day old, is newer than young.log and alone
        // survives.
        LogHelper.CleanUpOldFiles(0);
        Assert.Equal([folder["logs/Client/a.log"]], Directory.GetFiles(folder["logs/Client"]));
    }
}

/*
 * Tests how the console view stores entries, on a hand-built view with three rows. While the
 * console is closed, entries wait in a bounded backlog queue that any thread may fill; once it is
 * open, DrainBacklog moves a limited number per call into logItems. That list holds no more
 * entries than there are rows. Tests enter at different depths: through EngineLog, through
 * OnLogReceiverWrap, which queues, or straight through OnLogReceiver, which lists.
 */
using Vamtquist.LumqLogView;

namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class LogConsoleTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LogConsoleView _view;

    public LogConsoleTests()
    {
        var root = new SceneObject("InGameLogView");
        _view = root.AddComponent<LogConsoleView>();
        _view.console = new SceneObject("Console");
        _view.console.Transform.SetParent(root.Transform, false);
        var content = new SceneObject("Content");
        content.Transform.SetParent(_view.console.Transform, false);
        for (int i = 0; i < 3; i++)
        {
            var row = new SceneObject("row" + i);
            row.Transform.SetParent(content.Transform, false);
            _view.logSlots.Add(row.AddComponent<LogSlotILV>());
        }

        // Only the console child is switched off; the root with the view stays active and keeps
        // receiving entries.
        _view.console.SetActive(false);
    }

    // The end of the world destroys the view with every other object.
    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_flood_from_several_threads_while_closed_keeps_at_most_the_limit_waiting()
    {
        var threads = new List<Thread>();
        for (int t = 0; t < 4; t++)
        {
            int thread = t;
            threads.Add(new Thread(() =>
            {
                for (int i = 0; i < 2000; i++)
                {
                    EngineLog.Write(LogKind.Info, $"flood {thread} {i}", "");
                }
            }));
        }

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // The 8000 entries race, so the exact number left is not fixed, only its bounds.
        Assert.InRange(_view.m_backlogQueue.Count, 1, LogConsoleView.BacklogLimit);
        int waiting = _view.m_backlogQueue.Count;
        _view.OpenConsole();
        _view.DrainBacklog();
        // One drain takes DrainPerFrame entries off the queue, yet only three stay listed, one for
        // each row.
        Assert.Equal(waiting - LogConsoleView.DrainPerFrame, _view.m_backlogQueue.Count);
        Assert.Equal(3, _view.logItems.Count);
    }

    [Fact]
    public void Seven_hundred_fifty_closed_leave_six_hundred_fifty_waiting()
    {
        for (int i = 0; i < 750; i++)
        {
            _view.OnLogReceiverWrap(new LogEntry(LogKind.Info, "m" + i, ""));
        }

        Assert.Equal(650, _view.m_backlogQueue.Count);
        _view.m_backlogQueue.TryPeek(out LogItem? oldest);
        // 750 - 650 = 100 entries were dropped, and they are the oldest, m0 to m99, so m100 is now
        // in front.
        Assert.Equal("m100", oldest!.condiction);
    }

    [Fact]
    public void Repeats_collapse_into_one_row_and_rows_recycle_oldest_first()
    {
        _view.OpenConsole();
        foreach (string text in new[] { "a", "b", "a", "a" })
        {
            _view.OnLogReceiver(Item(text, LogKind.Error));
        }

        // A repeat moves its entry to the end and raises its count: a, b, a, a becomes b, then a
        // with 3.
        Assert.Equal(["b", "a"], _view.logItems.ConvertAll(i => i.condiction));
        Assert.Equal(3, _view.logItems[1].count);

        _view.OnLogReceiver(Item("c", LogKind.Warning));
        _view.OnLogReceiver(Item("d", LogKind.Info));
        Assert.Equal(["a", "c", "d"], _view.logItems.ConvertAll(i => i.condiction));
        _view.OnLogReceiver(Item("b", LogKind.Error));
        // b was pushed out when d arrived, so it returns as a new entry with count 1 and in turn
        // pushes out a.
        Assert.Equal(1, _view.logItems[^1].count);

        // Turns errors off: b stays in the list but is not drawn, so the two entries c and d fill
        // the first rows and the third is hidden.
        _view.ShowErrors();
        _view.UpdateScreen();
        Assert.Equal(["c", "d", "b"], _view.logItems.ConvertAll(i => i.condiction));
        Assert.True(_view.logSlots[0].SceneObject.ActiveSelf);
        Assert.False(_view.logSlots[2].SceneObject.ActiveSelf);
    }

    private static LogItem Item(string text, LogKind kind) =>
        new() { condiction = text, logType = kind, hash = LogItem.CollapseKey(text, "") };
}

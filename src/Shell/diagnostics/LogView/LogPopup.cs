using System.Collections.Concurrent;

namespace Vamtquist.LumqLogView;

/// <summary>
/// Opens the console at a message of the chosen severity or worse. Messages from other threads wait in a queue
/// until the next frame, because the reaction touches the console's widgets.
/// </summary>
public sealed class LogPopup : Component
{
    public const string PreferenceKey = "LogPopLevel";

    public LogConsoleView? logConsoleView;
    public ShowPlane? showPlane;
    public int popopLevel = 4;
    public int showingLevel;

    private readonly ConcurrentQueue<LogEntry> _arrived = new();
    private readonly Action<LogEntry> _onLog;

    public LogPopup() => _onLog = _arrived.Enqueue;

    /// <summary>Info 0, warning 1, error and assert 2, exception 3; anything else counts as info.</summary>
    public static int GetLevelNum(LogKind type) => type switch
    {
        LogKind.Error or LogKind.Assert => 2,
        LogKind.Warning => 1,
        LogKind.Exception => 3,
        _ => 0,
    };

    protected override void OnCreated()
    {
        popopLevel = Preferences.GetInt(PreferenceKey, 4);
        EngineLog.Logged += _onLog;
    }

    protected override void OnDestroyed() => EngineLog.Logged -= _onLog;

    protected override void OnFrame()
    {
        while (_arrived.TryDequeue(out LogEntry entry))
        {
            React(entry);
        }
    }

    /// <summary>The reaction to one message, on the main thread.</summary>
    public void React(LogEntry entry)
    {
        int level = GetLevelNum(entry.Kind);
        LogConsoleView? view = logConsoleView;
        if (level < popopLevel || view is null || showPlane is null
            || view.logCollapseDict.ContainsKey(LogItem.CollapseKey(entry.Text, entry.Trace)))
        {
            return;
        }

        if (!showPlane.isShow)
        {
            showPlane.PlaneController();
        }

        if (view.showingLogs != popopLevel < 1)
        {
            view.ShowLogs();
        }

        if (view.showingWarn != popopLevel < 2)
        {
            view.ShowWarns();
        }

        if (view.showingErrors != popopLevel < 3)
        {
            view.ShowErrors();
        }

        if (view.IsDetailShown() && showingLevel >= level)
        {
            return;
        }

        if (view.IsShowConsole())
        {
            view.ShowDetail(new LogItem { condiction = entry.Text, strackTrace = entry.Trace, logType = entry.Kind });
            showingLevel = level;
        }
    }

    public void SetPopLevel(int level)
    {
        if (level != popopLevel)
        {
            popopLevel = level;
            Preferences.SetInt(PreferenceKey, level);
        }
    }

    public int GetPopLevel() => Preferences.GetInt(PreferenceKey, popopLevel);
}

/*
 * Connects the engine's log event to the console's rows. OnLogReceiverWrap runs on the logging
 * thread and touches only the queue; OnFrame drains it through OnLogReceiver, which edits the
 * lists and rows, and then UpdateScreen. Subscription begins in OnCreated, before OnStart has
 * collected the rows, so early messages wait in the queue. A routine started alongside shows the
 * managed heap size once a second while the console is open.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Vamtquist.LumqLogView;

/// <summary>
/// The in-game log console: takes the engine's log feed on any thread into a bounded queue and lists it, at most
/// <see cref="DrainPerFrame"/> a frame and only while open, into a fixed set of reused rows.
/// </summary>
public sealed partial class LogConsoleView : Component
{
    public const int BacklogLimit = 700;
    /// <summary>
    /// Dropping a batch leaves room before the next trim: 701 queued messages become 601.
    /// </summary>
    public const int BacklogTrim = 100;
    /// <summary>
    /// Spreads a full backlog over frames: 700 messages take 14.
    /// </summary>
    public const int DrainPerFrame = 50;

    public Sprite? errorIcon, warnIcon, logIcon;
    public SceneObject? console, Scroll, LogSet, strackTrace, eventSystem, openButton, closeButton;
    public Image? showLogs, showWarns, showErrors, showExceptions, showLogSet;
    public Color colorEnabled = Color.White;
    public Color colorHidded = new(0.5f, 0.5f, 0.5f, 1f);
    public Label? logCounter, errorCounter, warnCounter, exceptionCounter, heapMeter, strackView, timeMeter, minutes;

    public bool m_enableLog = true;
    public List<LogSlotILV> logSlots = [];
    public List<LogItem> logItems = [];
    /// <summary>
    /// Holds the listed messages by collapse key, the same ones as logItems; both change together.
    /// </summary>
    public Dictionary<ulong, LogItem> logCollapseDict = [];
    public ConcurrentQueue<LogItem> m_backlogQueue = new();
    public bool showingLogs = true, showingWarn = true, showingErrors = true, showingExceptions = true;
    public bool showingLogSet = true;
    public long lastSizeOfHeap;

    private readonly Action<LogEntry> _onLog;

    // Serialises the trim so two flooding threads never both drop a hundred.
    private readonly object _trimGate = new();

    public LogConsoleView() => _onLog = OnLogReceiverWrap;

    protected override void OnCreated()
    {
        StartRoutine(HeapMeter());
        // Only a root object is kept across loads here; under a parent, its lifetime follows the
        // parent's.
        if (Transform.Parent is null)
        {
            SceneObject.KeepAcrossLoads();
        }

        EngineLog.Logged += _onLog;
    }

    protected override void OnStart()
    {
        // If the path below is not found the list stays empty, and OnLogReceiver then lists
        // nothing.
        logSlots.Clear();
        Transform? content = FindDescendant(Transform, "Console/Scroll/Viewport/Content");
        if (content is null)
        {
            return;
        }

        for (int i = 0; i < content.ChildCount; i++)
        {
            // Children without the row component are passed over, so a row's index here can differ
            // from its child index.
            LogSlotILV? slot = content.GetChild(i).SceneObject.GetComponent<LogSlotILV>();
            if (slot is not null)
            {
                logSlots.Add(slot);
            }
        }
    }

    /// <summary>
    /// The event would otherwise keep this component referenced and go on filling its queue.
    /// </summary>
    protected override void OnDestroyed() => EngineLog.Logged -= _onLog;

    protected override void OnFrame() => DrainBacklog();

    /// <summary>Queues one message from any thread; past the limit the oldest hundred are dropped.</summary>
    public void OnLogReceiverWrap(LogEntry entry)
    {
        // Turning this off stops new messages only; those queued or listed remain.
        if (!m_enableLog)
        {
            return;
        }

        // The key is built from text and trace, not kind, so messages that differ only in kind
        // collapse into one row.
        m_backlogQueue.Enqueue(new LogItem
        {
            condiction = entry.Text,
            strackTrace = entry.Trace,
            logType = entry.Kind,
            hash = LogItem.CollapseKey(entry.Text, entry.Trace),
        });
        if (m_backlogQueue.Count > BacklogLimit)
        {
            lock (_trimGate)
            {
                // Checked again because another thread may have trimmed while this one waited for
                // the lock.
                if (m_backlogQueue.Count > BacklogLimit)
                {
                    for (int i = 0; i < BacklogTrim; i++)
                    {
                        m_backlogQueue.TryDequeue(out _);
                    }
                }
            }
        }
    }

    /// <summary>Lists up to a frame's share of the queue while the console is open, then refreshes the rows.</summary>
    public void DrainBacklog()
    {
        // While the console is closed messages stay queued, subject to the trim.
        if (!IsShowConsole() || m_backlogQueue.IsEmpty)
        {
            return;
        }

        // The frame limit is tested before dequeuing; the other way round, the message after the
        // fiftieth would be taken off and lost.
        for (int i = 0; i < DrainPerFrame && m_backlogQueue.TryDequeue(out LogItem? item); i++)
        {
            OnLogReceiver(item);
        }

        UpdateScreen();
    }

    public bool IsShowConsole() => console is { ActiveSelf: true };

    private IEnumerator HeapMeter()
    {
        // The routine ends at the first check that finds the component disabled.
        while (Enabled)
        {
            if (IsShowConsole())
            {
                // Passing false reads the size without waiting for a collection.
                lastSizeOfHeap = GC.GetTotalMemory(false);
                // Millions of bytes with one decimal: 12,345,678 shows as 12.3.
                SetText(heapMeter, (lastSizeOfHeap / 1000000.0).ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
            }

            yield return new WaitSeconds(1f);
        }
    }

    /// <summary>
    /// Matches one path part per level among direct children, taking the first with that name.
    /// </summary>
    private static Transform? FindDescendant(Transform root, string path)
    {
        Transform? at = root;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; at is not null && i < at.ChildCount; i++)
            {
                if (at.GetChild(i).SceneObject.Name == part)
                {
                    next = at.GetChild(i);
                    break;
                }
            }

            // A missing part leaves null here, and the remaining parts then find nothing, so the
            // result is null.
            at = next;
        }

        return at;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }
}

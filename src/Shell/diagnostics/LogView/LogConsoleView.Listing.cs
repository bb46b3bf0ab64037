/*
 * Keeps logItems and logSlots in step: the message at index i is shown by the row at index i, and
 * rows past the last message are free. OnLogReceiver changes the lists and a row's texts, while
 * UpdateScreen decides which rows are visible, so a newly listed message appears only after the
 * next UpdateScreen. The filter buttons flip a flag and refresh at once. Dropping a message has to
 * remove it from logCollapseDict too, or a later repeat would look for a row that is gone.
 */
namespace Vamtquist.LumqLogView;

/// <summary>Listing into the reused rows, the filters and the other controls of the console.</summary>
public sealed partial class LogConsoleView
{
    /// <summary>Lists one message: a repeat counts up and moves to the end, a new one takes the next free row.</summary>
    public void OnLogReceiver(LogItem item)
    {
        // With no rows the message is lost, as DrainBacklog has already taken it off the queue.
        if (logSlots.Count == 0)
        {
            return;
        }

        if (logCollapseDict.TryGetValue(item.hash, out LogItem? listed))
        {
            // The listed item stays and the incoming one is discarded, so the icon and detail
            // remain those of the first occurrence.
            listed.count++;
            int index = logItems.IndexOf(listed);
            LogSlotILV slot = logSlots[index];
            logItems.RemoveAt(index);
            logItems.Add(listed);
            MoveSlot(index, logItems.Count - 1);
            SetText(slot.counter, listed.count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        // With all rows taken, the message at the front gives way, the one that has gone longest
        // without a repeat. With three rows holding A, B and C, a new D drops A, moves A's row to
        // index 2 and is written there.
        if (logItems.Count >= logSlots.Count)
        {
            logCollapseDict.Remove(logItems[0].hash);
            logItems.RemoveAt(0);
            MoveSlot(0, logSlots.Count - 1);
        }

        item.count = 1;
        LogSlotILV row = logSlots[logItems.Count];
        logItems.Add(item);
        logCollapseDict[item.hash] = item;
        SetText(row.content, item.condiction);
        if (row.button is not null)
        {
            // The row may have shown another message before; without this a click would also run
            // the old listener.
            row.button.OnClick.RemoveAllListeners();
            row.button.OnClick.AddListener(() => ShowDetail(item));
        }

        if (row.icon is not null)
        {
            // Asserts and exceptions share the error icon, though UpdateScreen counts them under
            // exceptions. Any other kind leaves the row's sprite as it is.
            Sprite? icon = item.logType switch
            {
                LogKind.Error or LogKind.Assert or LogKind.Exception => errorIcon,
                LogKind.Warning => warnIcon,
                LogKind.Info => logIcon,
                _ => row.icon.Sprite,
            };
            row.icon.Sprite = icon;
        }

        SetText(row.counter, "1");
    }

    /// <summary>Shows the rows whose type group is on and the summed counts of each group.</summary>
    public void UpdateScreen()
    {
        // Nothing is refreshed while closed; OpenConsole catches up.
        if (!IsShowConsole())
        {
            return;
        }

        int logs = 0, errors = 0, warns = 0, exceptions = 0;
        // Runs over the rows, not the messages, so that free rows get hidden as well.
        for (int i = 0; i < logSlots.Count; i++)
        {
            bool show = false;
            if (i < logItems.Count)
            {
                LogItem item = logItems[i];
                switch (item.logType)
                {
                    case LogKind.Error:
                        // Repeats count in full and hidden rows count too: two errors listed with
                        // counts 3 and 1 give 4, whatever the filter says.
                        errors += item.count;
                        show = showingErrors;
                        break;
                    case LogKind.Info:
                        logs += item.count;
                        show = showingLogs;
                        break;
                    case LogKind.Warning:
                        warns += item.count;
                        show = showingWarn;
                        break;
                    default:
                        exceptions += item.count;
                        show = showingExceptions;
                        break;
                }
            }

            SceneObject row = logSlots[i].SceneObject;
            if (row.ActiveSelf != show)
            {
                row.SetActive(show);
            }
        }

        SetCount(logCounter, logs);
        SetCount(errorCounter, errors);
        SetCount(warnCounter, warns);
        SetCount(exceptionCounter, exceptions);
    }

    public void ShowLogs() => Flip(ref showingLogs, showLogs);

    public void ShowWarns() => Flip(ref showingWarn, showWarns);

    public void ShowErrors() => Flip(ref showingErrors, showErrors);

    public void ShowExceptions() => Flip(ref showingExceptions, showExceptions);

    /// <summary>
    /// The two panels take turns: when the flag is on Scroll shows, when it is off LogSet does.
    /// </summary>
    public void ShowLogSet()
    {
        showingLogSet = !showingLogSet;
        Paint(showLogSet, showingLogSet);
        Scroll?.SetActive(showingLogSet);
        LogSet?.SetActive(!showingLogSet);
    }

    public void CloseStrackTrace() => strackTrace?.SetActive(false);

    /// <summary>
    /// Messages still waiting in the queue are untouched and are listed on later frames.
    /// </summary>
    public void Clear()
    {
        foreach (LogSlotILV slot in logSlots)
        {
            slot.SceneObject.SetActive(false);
        }

        logItems.Clear();
        logCollapseDict.Clear();
        SetText(logCounter, "0");
        SetText(errorCounter, "0");
        SetText(warnCounter, "0");
        SetText(exceptionCounter, "0");
    }

    /// <summary>
    /// The console has to be active before UpdateScreen, which returns early otherwise.
    /// </summary>
    public void OpenConsole()
    {
        console?.SetActive(true);
        eventSystem?.SetActive(true);
        UpdateScreen();
    }

    public void CloseConsole()
    {
        console?.SetActive(false);
        eventSystem?.SetActive(false);
    }

    /// <summary>
    /// Blocks the calling thread until pending finalizers have run, and only then unloads unused
    /// assets.
    /// </summary>
    public void RunGargbageCollector()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        UnusedAssets.Unload();
    }

    public bool GetshowingLogs() => showingLogs;

    public bool GetshowingWarn() => showingWarn;

    public bool GetshowingErrors() => showingErrors;

    public bool GetshowingExceptions() => showingExceptions;

    /// <summary>Opens the detail panel with the message, a blank line and its trace.</summary>
    public void ShowDetail(LogItem item)
    {
        strackTrace?.SetActive(true);
        SetText(strackView, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}\n\n{1}", item.condiction, item.strackTrace));
    }

    public bool IsDetailShown() => strackTrace is { ActiveSelf: true };

    /// <summary>
    /// Moves a row in the list and on screen alike. The target is an index in the list after
    /// removal: from 0 to 2, rows a, b, c become b, c, a.
    /// </summary>
    private void MoveSlot(int from, int to)
    {
        LogSlotILV slot = logSlots[from];
        logSlots.RemoveAt(from);
        logSlots.Insert(to, slot);
        slot.Transform.SiblingIndex = to;
    }

    /// <summary>
    /// The filter flips even when its button is missing; only the colour change is skipped.
    /// </summary>
    private void Flip(ref bool filter, Image? button)
    {
        filter = !filter;
        Paint(button, filter);
        UpdateScreen();
    }

    private void Paint(Image? button, bool on)
    {
        if (button is not null)
        {
            button.Color = on ? colorEnabled : colorHidded;
        }
    }

    private static void SetCount(Label? label, int count) =>
        SetText(label, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

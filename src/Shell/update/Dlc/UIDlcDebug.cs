/*
 * Drives a developer panel that holds no download state of its own: it reads the static members of
 * DlcModule on each fixed step, and its buttons act straight on them. OnStart clones a fixed pool
 * of rows for the on-demand list, while rows for running downloads are cloned as needed and then
 * reused. OnFixedStep is the one path that refreshes the texts, and it does nothing while there is
 * no manager or the panel is hidden. Scene labels may be unset or destroyed, so text goes through
 * SetText, which skips those.
 */
using System.Globalization;
using Vamtquist.Engine;
using Vamtquist.Scripting;
using WexoUpdater;

namespace Vamtquist;

/// <summary>
/// The developer panel of the optional download: the running downloads with their progress and speed, the overall
/// figures, the waiting on-demand requests, and buttons that change limits, stop the manager, end the module or
/// delete what was fetched.
/// </summary>
[LuaExport]
public sealed class UIDlcDebug : Component
{
    private const int ListRows = 20;

    public SceneObject? mainUI;

    public SceneObject? downloadingContent;

    /// <summary>One running-download row, with child texts "path", "percent" and "speed".</summary>
    public SceneObject? downloadingItemTemp;

    public Label? currentDownloaded;

    public Label? currentSpeed;

    public Label? currentNext;

    public SceneObject? logContent;

    public SceneObject? logTemp;

    /// <summary>
    /// Entry i shows the i-th waiting request; the entries stay null when OnStart finds no template
    /// or parent, and ShowManual then lists nothing.
    /// </summary>
    private readonly SceneObject?[] _rows = new SceneObject?[ListRows];

    public void ShowUI() => mainUI?.SetActive(!mainUI.ActiveSelf);

    public void Thread111() => DlcModule.downloadMgr?.SetThreadLimit(1, 1, 1);

    /// <summary>
    /// Calls Release on the manager and sets no thread limit, unlike Thread111.
    /// </summary>
    public void Thread121() => DlcModule.downloadMgr?.Release();

    public void Thread231() => DlcModule.DestoryDlcModule();

    public void DeleteDlc() => DlcModule.DeleteDownloadedDlc();

    public void SpeedLimit1() => SetDownloadSpeedLimit(100);

    public void SpeedLimit2() => SetDownloadSpeedLimit(512);

    public void SpeedLimit3() => SetDownloadSpeedLimit(1024);

    public void SpeedLimit4() => SetDownloadSpeedLimit(0);

    public void SetDownloadSpeedLimit(ulong kbPerSecond)
    {
        // Without a manager or a running downloader the press is dropped: nothing is logged or
        // kept for a later download.
        if (DlcModule.downloadMgr?.runningDownloader is not { } queue)
        {
            return;
        }

        DebugEx.Log("SetDownloadSpeedLimit:" + kbPerSecond.ToString(CultureInfo.InvariantCulture));
        queue.SetTotalSpeed(kbPerSecond);
    }

    public void SwitchDebugNetwork_wifi()
    {
    }

    public void SwitchDebugNetwork_3g()
    {
    }

    protected override void OnStart()
    {
        if (logTemp is null || logContent is null)
        {
            return;
        }

        for (int i = 0; i < ListRows; i++)
        {
            SceneObject row = SceneObject.Instantiate(logTemp, logContent.Transform);
            row.Name = "item" + i.ToString(CultureInfo.InvariantCulture);
            row.SetActive(false);
            _rows[i] = row;
        }
    }

    protected override void OnFixedStep()
    {
        if (DlcModule.downloadMgr is not { } manager || mainUI is not { ActiveSelf: true })
        {
            return;
        }

        ShowRunning(manager);
        ulong speed = DlcModule.speedCaculator?.speed ?? 0;
        // The speed is in bytes a second: shifting by 10 divides by 1024 and drops the remainder,
        // so 1572864 gives "1536KB/s --- 1.50MB/s".
        SetText(currentSpeed, string.Format(CultureInfo.InvariantCulture, "{0}KB/s --- {1:F2}MB/s", speed >> 10, speed / 1048576.0));
        SetText(currentDownloaded, string.Format(CultureInfo.InvariantCulture, "{0}KB / {1}KB",
            DlcModule.nSavedSize >> 10, DlcModule.nTotalSize >> 10));
        if (!DlcModule.bDownloaderFinished)
        {
            ShowNext();
        }

        if (DlcModule.manualQueue is { } manual)
        {
            ShowManual(manual);
        }
    }

    /// <summary>Child 0 of the content is the template; request i takes child i + 1, made when missing.</summary>
    private void ShowRunning(HttpDownloadMgr manager)
    {
        if (downloadingContent is null || downloadingItemTemp is null)
        {
            return;
        }

        DownloadRequest[] running = manager.GetDownloadingRequest();
        Array.Sort(running);
        Transform content = downloadingContent.Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            // Hiding all children first clears the rows of ended downloads; the template at index
            // 0 stays hidden, since rows start at 1.
            content.GetChild(i).SceneObject.SetActive(false);
        }

        for (int i = 0; i < running.Length; i++)
        {
            // With only the template present, ChildCount is 1 and request 0 needs child 1, so one
            // clone is added; later steps find it and clone nothing.
            while (content.ChildCount <= i + 1)
            {
                SceneObject.Instantiate(downloadingItemTemp, content);
            }

            Transform row = content.GetChild(i + 1);
            row.SceneObject.SetActive(true);
            // A request may have no downloader; its row then shows 0.00% and 0KB/s.
            Downloader? downloader = running[i].downloader;
            SetChild(row, "path", running[i].szPath);
            SetChild(row, "percent", string.Format(CultureInfo.InvariantCulture, "{0:F2}%", (downloader?.fProgress ?? 0) * 100));
            SetChild(row, "speed", string.Format(CultureInfo.InvariantCulture, "{0}KB/s", (downloader?.speedCaculator.speed ?? 0) >> 10));
        }
    }

    private void ShowNext()
    {
        // The top queue is written last and so wins when both queues hold requests. Peek leaves
        // the request in its queue, and with both empty the label keeps its last text.
        if (DlcModule.normalQueue is { Count: > 0 } normal)
        {
            SetText(currentNext, normal.Peek().szPath);
        }

        if (DlcModule.topQueue is { Count: > 0 } top)
        {
            SetText(currentNext, top.Peek().szPath);
        }
    }

    /// <summary>Lists the first rows of the on-demand queue; the queue is rotated once, so its order stays.</summary>
    private void ShowManual(Queue<DownloadRequest> manual)
    {
        foreach (SceneObject? row in _rows)
        {
            row?.SetActive(false);
        }

        // Runs through the whole queue even past the last row: stopping at 20 of 25 requests would
        // leave the other 5 at the front. Each turn moves the head to the tail, so after n turns
        // the first request is the head again.
        for (int i = 0, n = manual.Count; i < n; i++)
        {
            DownloadRequest request = manual.Dequeue();
            manual.Enqueue(request);
            if (i < ListRows && _rows[i] is { IsDestroyed: false } row)
            {
                SetText(row.GetComponent<Label>(), request.szPath);
                row.SetActive(true);
            }
        }
    }

    private static void SetChild(Transform row, string name, string text) =>
        SetText(row.Find(name)?.SceneObject.GetComponent<Label>(), text);

    private static void SetText(Label? label, string text)
    {
        if (label is { IsDestroyed: false } live)
        {
            live.Value = text;
        }
    }
}

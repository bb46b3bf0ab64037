using System.Collections;
using Vamtquist;

namespace WexoUpdater;

/// <summary>
/// Runs the optional downloads pushed to it: knows its requests by path, steps every running download once a
/// frame from a routine of its own and tells the optional-content module of progress, completion and failure. It
/// never retries by itself; the module pushes a failed file again.
/// </summary>
public sealed class HttpDownloadMgr
{
    /// <summary>Requests by path: added when a push is accepted, kept after success, removed on failure.</summary>
    public readonly Dictionary<string, DownloadRequest> reqList = new(StringComparer.Ordinal);

    public DownloadQueue? runningDownloader = new();

    public bool closed;

    public readonly Action<DownloadRequest>? errorHandle, completeHandle, breathHandle;

    public readonly Func<int, IEnumerator>? onSwitchNetwork;

    /// <summary>The network type compared against; fixed at creation.</summary>
    public readonly NetWorkType lastType = NetWorkType.NETWORKTYPE_WIFI;

    public HttpDownloadMgr(Action<DownloadRequest>? error, Action<DownloadRequest>? complete,
        Action<DownloadRequest>? breath, Func<int, IEnumerator>? switchNetwork)
    {
        errorHandle = error;
        completeHandle = complete;
        breathHandle = breath;
        onSwitchNetwork = switchNetwork;
        CoroutineManager.StartCor(DownloadBreath());
    }

    public bool PushDownloadRequest(DownloadRequest req, string mainUrl, string backUpUrl, string savePath)
    {
        if (runningDownloader is null)
        {
            return false;
        }

        if (reqList.ContainsKey(req.szPath))
        {
            return true;
        }

        req.Release();
        req.downloader = new Downloader(mainUrl, backUpUrl, savePath, req.md5, 0, req.queueType);
        if (!runningDownloader.Push(req))
        {
            return false;
        }

        reqList[req.szPath] = req;
        return true;
    }

    public DownloadRequest? GetRequest(string path) => reqList.GetValueOrDefault(path);

    public void OnError(DownloadRequest req)
    {
        // The failure text stays on the released downloader for the handler to read.
        req.downloader?.Release();
        reqList.Remove(req.szPath);
        errorHandle?.Invoke(req);
    }

    public void OnSucceed(DownloadRequest req)
    {
        req.downloader?.Release();
        completeHandle?.Invoke(req);
    }

    public void Release()
    {
        closed = true;
        runningDownloader?.Clear();
        foreach (DownloadRequest req in reqList.Values)
        {
            req.Release();
        }

        reqList.Clear();
    }

    public ulong GetDownloadingSize() => runningDownloader?.DownloadingSize() ?? 0;

    public DownloadRequest[] GetDownloadingRequest() => runningDownloader?.GetDownloadingRequest() ?? [];

    public bool NoRunningRequest() => runningDownloader is null || runningDownloader.TotalCount() == 0;

    public void SetDefaultSpeedLimit(ulong kbPerSecond) => runningDownloader?.SetTotalSpeed(kbPerSecond);

    public void SetThreadLimit(int normal, int high, int top) => runningDownloader?.SetThreadLimit(normal, high, top);

    private IEnumerator DownloadBreath()
    {
        while (!closed)
        {
            yield return UpdateNetWorkType();

            if (!closed)
            {
                runningDownloader?.ForeachExecute(Step);
            }

            yield return null;
        }
    }

    /// <summary>Runs the network-change handler to its end whenever the network is not the reference type.</summary>
    private IEnumerator UpdateNetWorkType()
    {
        int type = ToolFunction.GetNetWorkType();
        if (type != (int)lastType && onSwitchNetwork is not null)
        {
            yield return onSwitchNetwork(type);
        }
    }

    private bool Step(DownloadRequest req)
    {
        if (req.downloader is not { } downloader)
        {
            return false;
        }

        if (!downloader.isRunning)
        {
            downloader.Start();
        }

        if (downloader.error is not null)
        {
            OnError(req);
            return false;
        }

        if (downloader.isCompleted)
        {
            OnSucceed(req);
            return false;
        }

        breathHandle?.Invoke(req);
        return true;
    }
}

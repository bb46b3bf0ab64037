/*
 * Fetches the announcement texts into contentList and downloads pictures into Image components,
 * both as routines. __DownloadImage queues a record and pumps the queue; __PerformNextDownload
 * starts __HttpGetTexture if the slot is free, and __OnWebRequestCompleted frees the slot, pumps
 * again and lays the board out. bImageDownloading, lastDownLoadInfo and _download describe the
 * latest download, and _downloadSerial numbers each start so that ForgetImage can mark a running
 * one as unwanted. Disabling stops the download routine, and enabling starts it over from
 * lastDownLoadInfo.
 */
using System.Collections;
using Vamtquist;

namespace Bramt.UI.v02;

/// <summary>The announcement fetch and the picture downloads, one at a time, of the board.</summary>
public partial class BulletinContainer
{
    // A download not finished this long after the previous pump counts as stalled and stops blocking the queue.
    private static readonly TimeSpan StallTime = TimeSpan.FromSeconds(10);

    private readonly Queue<BulletinDownloadImageInfo> downloadQueue = new();
    private bool bImageDownloading;
    /// <summary>
    /// Holds its own copy of the values, because the pooled record is emptied as soon as its
    /// download starts.
    /// </summary>
    private (string Url, Image? Image, Action<bool>? Callback)? lastDownLoadInfo;
    private DateTime lastImageRequestTime = DateTime.MinValue;
    private Routine? _download;
    private Routine? _fetch;

    /// <summary>Whether a picture download is under way.</summary>
    public bool IsDownloading => bImageDownloading;

    public int QueuedDownloads => downloadQueue.Count;

    protected override void OnCreated() => bImageDownloading = false;

    protected override void OnEnabled()
    {
        if (_download is not null && lastDownLoadInfo is { } last)
        {
            _download = StartRoutine(__HttpGetTexture(last.Url, last.Image, last.Callback, ++_downloadSerial));
        }
    }

    protected override void OnDisabled()
    {
        // _download is stopped but not set to null: OnEnabled tests it to know that there is a
        // download to start over.
        if (_download is not null)
        {
            StopRoutine(_download);
        }
    }

    protected override void OnDestroyed()
    {
        StopRoutine(_fetch);
        StopRoutine(_download);
        _fetch = null;
        _download = null;
        downloadQueue.Clear();
        itemPool.Clear();
        downloadInfoPool.Clear();
        imageComPool.Clear();
        textComPool.Clear();
    }

    private IEnumerator __HttpGetContent(string url, Action<int>? GetHttpFinishCallback)
    {
        int count = 0;
        using var request = NetRequest.Get(url).Send();
        yield return request;
        // A request still in progress after the yield gets one more wait of fixed length; if it is
        // not done by then, it is given up and count stays 0.
        if (request.Result == NetRequestResult.InProgress)
        {
            EngineLog.Info("WebRequest content in progress!");
            yield return new WaitSeconds(DEFINE_GET_HTTP_TIMEOUT);
        }

        if (!request.IsDone)
        {
            EngineLog.Warning("WebRequest content is not done!");
        }
        else if (request.Result != NetRequestResult.Success)
        {
            EngineLog.Warning(request.Error ?? $"HTTP {request.StatusCode}");
        }
        else
        {
            count = ReadAnswer(url, request.Text);
        }

        // Failures are reported too, with a count of 0.
        GetHttpFinishCallback?.Invoke(count);
    }

    private int ReadAnswer(string url, string body)
    {
        if (body.Length == 0)
        {
            EngineLog.Warning("Http Get Content - is null! " + url);
            return 0;
        }

        EngineLog.Info("Json string:" + LogExcerpt.Of(body));
        var answer = BulletinJson.Read(body);
        // Only an answer with code 0 and at least one entry replaces contentList; after any other
        // answer the earlier texts stay and 0 is returned.
        if (answer is not null && answer.code == 0 && answer.msg?.data is { Count: > 0 })
        {
            contentList.Clear();
            contentList.AddRange(answer.msg.ToStringList());
            return contentList.Count;
        }

        EngineLog.Warning("Json is error! json:" + LogExcerpt.Of(answer?.ToString() ?? "") + ", url:" + url);
        return 0;
    }

    private void __DownloadImage(string url, Image imageComponent, Action<bool>? completedCallback)
    {
        var info = downloadInfoPool.Pop();
        info.url = url;
        info.imageComponent = imageComponent;
        info.completedCallback = completedCallback;
        downloadQueue.Enqueue(info);
        __PerformNextDownload();
    }

    private void __PerformNextDownload()
    {
        // Must come before the busy test, since it may free a stalled slot.
        _RecordAccessAndCheckTimeout();
        if (bImageDownloading || !downloadQueue.TryDequeue(out var info))
        {
            return;
        }

        bImageDownloading = true;
        lastDownLoadInfo = (info.url, info.imageComponent, info.completedCallback);
        _download = StartRoutine(
            __HttpGetTexture(info.url, info.imageComponent, info.completedCallback, ++_downloadSerial));
        // The routine was given the values themselves, so the record can be emptied and pooled now
        // without holding on to the image or callback.
        info.imageComponent = null;
        info.completedCallback = null;
        downloadInfoPool.Push(info);
    }

    /// <summary>
    /// Measures the gap between two pumps, not the age of the download: pumps at 0 and 12 seconds
    /// give a gap of 12 and free the slot, while pumps at 0, 6 and 12 give gaps of 6 and do not.
    /// MinValue means that no pump has run yet.
    /// </summary>
    private void _RecordAccessAndCheckTimeout()
    {
        var now = Clock.Now;
        if (lastImageRequestTime != DateTime.MinValue && now - lastImageRequestTime > StallTime)
        {
            bImageDownloading = false;
        }

        lastImageRequestTime = now;
    }

    /// <summary>
    /// The handled failures log a warning and fall through to the completion call at the end,
    /// without which the slot would stay taken and the queue would wait.
    /// </summary>
    private IEnumerator __HttpGetTexture(string url, Image? imageCom, Action<bool>? completedCallback, int serial)
    {
        bool succeeded = false;
        if (imageCom is null || imageCom.IsDestroyed)
        {
            EngineLog.Warning("WebRequest image component is null!");
        }
        else
        {
            using var request = NetRequest.Get(url).Send();
            yield return request;
            if (request.Result == NetRequestResult.InProgress)
            {
                EngineLog.Info("WebRequestTexture In Progress!");
                yield return new WaitSeconds(DEFINE_GET_HTTP_IMAGE_TIMEOUT);
            }

            succeeded = request.IsDone && request.Result == NetRequestResult.Success;
            if (!request.IsDone)
            {
                EngineLog.Warning("WebRequestTexture is not done!");
            }
            else if (!succeeded)
            {
                EngineLog.Warning(request.Error ?? $"HTTP {request.StatusCode}");
            }
            else if (request.Bytes.Length == 0)
            {
                EngineLog.Warning("DownloadHandlerTexture is null!");
            }
            else if (DecodeTexture(url, request.Bytes) is not { } texture)
            {
                EngineLog.Warning("DownloadHandlerTexture texture is null");
            }
            else if (!imageCom.IsDestroyed && !_discarded.Contains(serial))
            {
                // The image was tested again just before this, because it may have been destroyed
                // or given back to the pool during the download.
                var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
                // Ends the full transparency that __AddImageChild gave the image.
                imageCom.Color = new Color(1, 1, 1, 1);
                imageCom.Sprite = sprite;
            }
        }

        __OnWebRequestCompleted(succeeded, completedCallback);
    }

    private static Texture? DecodeTexture(string url, byte[] bytes)
    {
        try
        {
            return Texture.Decode(bytes, url);
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException or FormatException)
        {
            // Malformed picture data becomes null, so the routine goes on to its completion step;
            // other exceptions pass through.
            return null;
        }
    }

    private void __OnWebRequestCompleted(bool succeeded, Action<bool>? completedCallback)
    {
        // Both fields are reset before the pump, which would otherwise stop at its busy test and
        // which may set them again for the next download. The rebuild gives the new picture its
        // room before the callback runs.
        _download = null;
        bImageDownloading = false;
        __PerformNextDownload();
        __Rebuild();
        completedCallback?.Invoke(succeeded);
    }

    // Downloads, by serial, whose image was given back meanwhile: their picture is not wanted any more.
    private readonly HashSet<int> _discarded = [];
    private int _downloadSerial;

    /// <summary>
    /// Clears a pooled image's picture and drops its waiting and running downloads, so that it takes no room
    /// and no late picture lands in the part that reuses it.
    /// </summary>
    private void ForgetImage(Image image)
    {
        image.Sprite = null;
        // The count is fixed first, so the loop makes one full turn of the queue and the kept
        // records return in their old order: from A, B, C with B forgotten, A, C remains.
        int waiting = downloadQueue.Count;
        for (int i = 0; i < waiting; i++)
        {
            var info = downloadQueue.Dequeue();
            if (ReferenceEquals(info.imageComponent, image))
            {
                info.imageComponent = null;
                info.completedCallback = null;
                downloadInfoPool.Push(info);
            }
            else
            {
                downloadQueue.Enqueue(info);
            }
        }

        if (bImageDownloading && lastDownLoadInfo is { } last && ReferenceEquals(last.Image, image))
        {
            // The running request is not stopped; __HttpGetTexture looks its serial up when the
            // picture arrives. _downloadSerial belongs to the latest start, the one
            // lastDownLoadInfo describes.
            _discarded.Add(_downloadSerial);
        }
    }
}

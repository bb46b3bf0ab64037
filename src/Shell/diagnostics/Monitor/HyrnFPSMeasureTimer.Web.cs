/*
 * Queues posts to the performance service and sends them from the frame loop. StartRequestWeb
 * appends to items; OnWebUpdate, called by OnFrame, removes finished entries and starts waiting
 * ones. The Send routine posts the body and ends either in Succeed or in OnError, which marks the
 * request for another try or as failed. The routine never touches the list: it only changes the
 * request's state, and a later pass of OnWebUpdate acts on that.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Vamtquist;

// The request list: one request in flight at a time, each tried up to five times, examined at most once a second.
public sealed partial class HyrnFPSMeasureTimer
{
    private const string FormType = "application/x-www-form-urlencoded";

    /// <summary>Queues a report to the upload endpoint; nothing once the monitor is disposed.</summary>
    public void UploadAsync(HyrnUploadType kind, string text, Action<string>? failed, int attempts, int timeout)
    {
        if (m_isDispose || hyrnconfig is null)
        {
            return;
        }

        StartRequestWeb(hyrnconfig.GetUpLoadUrl(), FormType, text, kind,
            reply => LogUploaded(kind, reply),
            error =>
            {
                // Reached only after the last attempt; OnError itself logs the earlier failures.
                failed?.Invoke(error);
                DisposalDataHelper.HyrnLogError(error);
            },
            attempts, timeout);
    }

    public void StartRequestWeb(string address, string contentType, string text, HyrnUploadType kind,
        Action<byte[]>? succeeded, Action<string>? failed, int attempts, int timeout)
    {
        // lifeCircle counts the retries left after the first try: 3 attempts give 2, 10 are capped
        // to 4, and 0 still gives one try. A timeout of 30 becomes 20 s.
        items.Add(new ReqData
        {
            httpUrl = address,
            contentType = contentType,
            datas = text,
            uploadType = kind,
            OnSucceed = succeeded,
            OnFailed = failed,
            lifeCircle = (uint)Math.Max(Math.Min(attempts, 5) - 1, 0),
            timeoutSecond = timeout < 0 ? -1 : Math.Min(timeout, 20),
            state = ReqState.NONE,
        });
    }

    internal void OnWebUpdate()
    {
        if (items.Count == 0 || (nextupdateTime != -1 && Now < nextupdateTime))
        {
            return;
        }

        var started = Clock.Elapsed;
        nextupdateTime = Now + 1;
        int running = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var request = items[i];
            if (request.state is ReqState.Failed or ReqState.Succeed)
            {
                request.DropCallbacks();
                // Stepping back keeps the entry that slides into this place from being passed
                // over, so a waiting request can start in the same pass.
                items.RemoveAt(i--);
            }
            else if (request.state == ReqState.Requesting)
            {
                running++;
            }
            else if (running < maxRequest)
            {
                Execute(request);
                running++;
            }
            else
            {
                // The entries behind wait for a later pass. A request due for a retry keeps its
                // place, so it goes out before those queued after it.
                break;
            }
        }

        if (hyrnconfig?.LogMode >= 2)
        {
            DisposalDataHelper.HyrnLog(string.Format(CultureInfo.InvariantCulture, "OnWebUpdate: {0}ms items.Count {1}",
                (long)(Clock.Elapsed - started).TotalMilliseconds, items.Count));
        }
    }

    /// <summary>Drops every queued request and its callbacks.</summary>
    public void CleanWeb()
    {
        // A routine may still hold a request that is in flight, so clearing the list alone would
        // leave its callbacks to run after the monitor is disposed.
        foreach (var request in items)
        {
            request.DropCallbacks();
        }

        items.Clear();
    }

    /// <summary>Sends later uploads to the configured test endpoint.</summary>
    public void TestWeb()
    {
        if (hyrnconfig is null)
        {
            return;
        }

        // Requests already queued keep the address they were given in StartRequestWeb.
        hyrnconfig.Clean();
        hyrnconfig.m_UploadUrl = hyrnconfig.TestUrl;
    }

    private void Execute(ReqData request)
    {
        if (request.state == ReqState.WiatNext)
        {
            DisposalDataHelper.HyrnLog("即将重试网络请求!");
        }

        request.state = ReqState.Requesting;
        StartRoutine(Send(request));
    }

    private IEnumerator Send(ReqData request)
    {
        if (hyrnconfig?.LogMode >= 2)
        {
            DisposalDataHelper.HyrnLog(request.uploadType + ": " + request.httpUrl + Masked(request.datas));
        }

        // A malformed address goes through OnError like a network failure, so it uses up the
        // attempts too.
        if (!Uri.TryCreate(request.httpUrl, UriKind.Absolute, out _))
        {
            OnError(request, request.uploadType + "：bad address " + request.httpUrl);
            yield break;
        }

        using var web = NetRequest.Post(request.httpUrl, Encoding.UTF8.GetBytes(request.datas), request.contentType);
        // The -1 that stands for a negative timeout becomes 0 here.
        web.TimeoutSeconds = Math.Max(request.timeoutSecond, 0);
        web.Send();
        yield return web;
        if (web.Result != NetRequestResult.Success)
        {
            OnError(request, request.uploadType + "：" + web.Error);
        }
        else if (web.Bytes.Length > 0)
        {
            // Set before the callback, so that a callback that throws cannot leave the request
            // counted as running and block the ones behind it.
            request.state = ReqState.Succeed;
            request.OnSucceed?.Invoke(web.Bytes);
        }
        else
        {
            // An empty body counts as a failure even when the transfer succeeded, because the
            // callbacks expect bytes to read.
            OnError(request, $"{request.uploadType} ：requesting by {request.httpUrl} data is null !!!");
        }
    }

    /// <summary>
    /// With 3 attempts lifeCircle starts at 2: the first failure leaves 1, the second 0, and the
    /// third ends in Failed and calls OnFailed.
    /// </summary>
    private static void OnError(ReqData request, string error)
    {
        if (request.lifeCircle > 0)
        {
            request.state = ReqState.WiatNext;
            request.lifeCircle--;
            DisposalDataHelper.HyrnLogError(error);
            return;
        }

        request.state = ReqState.Failed;
        request.OnFailed?.Invoke(error);
    }

    /// <summary>The body as the verbose log may show it: the application key never appears.</summary>
    private string Masked(string body)
    {
        string key = hyrnconfig?.GetAppkey() ?? "";
        // Replace throws on an empty search text, so a missing key returns the body as it is.
        if (key.Length == 0)
        {
            return body;
        }

        // The key may stand in the body raw, form-escaped or JSON-escaped.
        var escaped = new StringBuilder(key.Length + 8);
        IProcess.Escape(escaped, key, isKey: false);
        string json = System.Text.Json.JsonSerializer.Serialize(key);
        return body.Replace(escaped.ToString(), "******", StringComparison.Ordinal)
            .Replace(json[1..^1], "******", StringComparison.Ordinal)
            .Replace(key, "******", StringComparison.Ordinal);
    }

    private void LogUploaded(HyrnUploadType kind, byte[] reply)
    {
        if (hyrnconfig?.LogMode > 0)
        {
            DisposalDataHelper.HYRNLOG2(string.Format(CultureInfo.InvariantCulture,
                "[HyrnLog] 上传成功: {0} responseData = {1}", kind, Encoding.UTF8.GetString(reply)));
        }
    }
}

using System.Collections;
using System.Text;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// The SDK's HTTP layer. Each request is a routine started on <see cref="Lopper"/>; its outcome goes to the
/// caller's handlers through the window queue, so they run on the main thread in a later frame. A host that
/// cannot be reached by name is resolved over HTTP-DNS and from then on reached by address.
/// </summary>
public static class HttpClient
{
    public const int TIME_OUT = 10;

    private const string JsonType = "application/json";

    /// <summary>Host name to the addresses that last answered it; written only by the by-address client.</summary>
    public static readonly Dictionary<string, string[]> DnsResolveCache = new(StringComparer.OrdinalIgnoreCase);

    static HttpClient() => EngineSession.Join(DnsResolveCache.Clear);

    /// <summary>The failure text handed to every failure handler.</summary>
    public static string NetworkErrorText =>
        LanguageManager.Instance.GetValue("zorvsdk_net_error", "NetWorkError") ?? "NetWorkError";

    public static IEnumerator Post(string url, string postData, MsgProcess.MsgCallBack callback, string contentType,
        int timeOutRetryCount) =>
        Post(url, postData, callback, __NetWorkErrorProcess, contentType, timeOutRetryCount);

    public static IEnumerator Post(string url, string postData, MsgProcess.MsgCallBack callback,
        MsgProcess.MsgCallBack netWorkErrorCallback, string contentType, int timeOutRetryCount) =>
        handleHttpRequest("POST", url, postData, callback, netWorkErrorCallback, contentType, timeOutRetryCount);

    public static IEnumerator Get(string url, MsgProcess.MsgCallBack callback, string contentType, int timeOutRetryCount) =>
        Get(url, callback, __NetWorkErrorProcess, contentType, timeOutRetryCount);

    public static IEnumerator Get(string url, MsgProcess.MsgCallBack callback, MsgProcess.MsgCallBack netWorkErrorCallback,
        string contentType, int timeOutRetryCount) =>
        handleHttpRequest("GET", url, "", callback, netWorkErrorCallback, contentType, timeOutRetryCount);

    /// <summary>A form POST of "data=" and the fully escaped text; no retry, no HTTP-DNS.</summary>
    public static IEnumerator ReportPost(string url, string postData, MsgProcess.MsgCallBack callback,
        MsgProcess.MsgCallBack netWorkErrorCallback)
    {
        byte[] body = Encoding.UTF8.GetBytes("data=" + UrlEncodeUtils.UrlEncode(postData));
        using var request = NetRequest.Post(url, body, "application/x-www-form-urlencoded; charset=UTF-8");
        request.TimeoutSeconds = TIME_OUT;
        request.SetHeader("accept", "*/*");
        request.SetHeader("Charset", "UTF-8");
        yield return request.Send();
        if (request.Result == NetRequestResult.Success && request.StatusCode == 200)
        {
            Deliver(callback, request.Text);
        }
        else
        {
            Deliver(netWorkErrorCallback, NetworkErrorText);
        }
    }

    /// <summary>The default failure handler: closes the spinner and shows the text as a toast.</summary>
    public static void __NetWorkErrorProcess(object? msg)
    {
        WinManager.Instance.CloseUI("WaitForNet");
        WinManager.Instance.ShowToast(msg as string);
    }

    /// <summary>Queues a handler call with its argument for the main thread's next drain.</summary>
    internal static void Deliver(MsgProcess.MsgCallBack handler, object? data) =>
        WinManager.Instance.SendMsg(WinManager.WinOperation.CallBack, handler, null, data);

    internal static NetRequest CreateRequest(string method, string url, string postData, string contentType, int timeout)
    {
        var request = method == "POST"
            ? NetRequest.Post(url, Encoding.UTF8.GetBytes(postData), contentType)
            : NetRequest.Get(url);
        request.TimeoutSeconds = timeout;
        if (method != "POST")
        {
            request.SetHeader("Content-Type", contentType);
        }

        return request;
    }

    private static IEnumerator handleHttpRequest(string method, string url, string postData, MsgProcess.MsgCallBack callback,
        MsgProcess.MsgCallBack netWorkErrorCallback, string contentType, int timeOutRetryCount)
    {
        if (string.IsNullOrEmpty(contentType))
        {
            contentType = JsonType;
        }

        string host = HostOf(url);
        if (DnsResolveCache.TryGetValue(host, out string[]? addresses))
        {
            return DNSHttpClient.DnsHttpRequest(url, addresses, postData, callback, netWorkErrorCallback, contentType);
        }

        return __DomainHttpRequest(method, url, postData, callback, netWorkErrorCallback, contentType, timeOutRetryCount);
    }

    private static IEnumerator __DomainHttpRequest(string method, string url, string postData,
        MsgProcess.MsgCallBack callback, MsgProcess.MsgCallBack netWorkErrorCallback, string contentType,
        int timeOutRetryCount)
    {
        using (var request = CreateRequest(method, url, postData, contentType, TIME_OUT))
        {
            yield return request.Send();
            if (request.Result is NetRequestResult.Success or NetRequestResult.ProtocolError)
            {
                bool ok = request.StatusCode == 200 && request.Bytes.Length > 0;
                Deliver(ok ? callback : netWorkErrorCallback, ok ? request.Text : NetworkErrorText);
                yield break;
            }

            string error = request.Error ?? "";
            ZorvLog.Info($"HttpClient NetworkError: {error} , timeOutRetryCount: {timeOutRetryCount}");
            if (!error.Contains("timeout", StringComparison.Ordinal) || timeOutRetryCount < 1)
            {
                FallBackToHttpDns(url, postData, callback, netWorkErrorCallback, contentType);
                yield break;
            }
        }

        yield return new WaitRealSeconds(2f);
        ZorvLog.Info("HttpClient timeout , start retry");
        Lopper.Instance?.StartRoutine(__DomainHttpRequest(method, url, postData, callback, netWorkErrorCallback,
            contentType, timeOutRetryCount - 1));
    }

    private static void FallBackToHttpDns(string url, string postData, MsgProcess.MsgCallBack callback,
        MsgProcess.MsgCallBack netWorkErrorCallback, string contentType)
    {
        string host = HostOf(url);
        ZorvMonitor.Instance.ZorvTrace("zorvDNSResolveBegin", null, null, new Dictionary<string, object?> { ["domain"] = host });
        DNSResolvePresenter.Instance.DnsResolve(host, "", "",
            addresses =>
            {
                ZorvMonitor.Instance.ZorvTrace("zorvDNSResolveResult", "0", null, new Dictionary<string, object?>
                {
                    ["domain"] = host,
                    ["ipArys"] = Json.Serialize(new List<object?>(addresses)),
                });
                Lopper.Instance?.StartRoutine(
                    DNSHttpClient.DnsHttpRequest(url, addresses, postData, callback, netWorkErrorCallback, contentType));
            },
            (code, msg) =>
            {
                ZorvMonitor.Instance.ZorvTrace("zorvDNSResolveResult", "1", msg, new Dictionary<string, object?>
                {
                    ["domain"] = host,
                    ["code"] = code,
                });
                Deliver(netWorkErrorCallback, NetworkErrorText);
            });
    }

    internal static string HostOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Host : "";
}

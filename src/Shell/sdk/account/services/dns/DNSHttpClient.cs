using System.Collections;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// Requests by address: the URL's host is replaced by each address in turn while the "host" header keeps the
/// name, which also drives the TLS server name and the certificate check. A success caches the addresses.
/// </summary>
public static class DNSHttpClient
{
    public const int TIME_OUT = 5;

    public static IEnumerator DnsHttpRequest(string originUri, string[] ipAry, string postData,
        MsgProcess.MsgCallBack callback, MsgProcess.MsgCallBack netWorkErrorCallback, string contentType)
    {
        if (ipAry.Length == 0)
        {
            HttpClient.Deliver(netWorkErrorCallback, HttpClient.NetworkErrorText);
            yield break;
        }

        string host = HttpClient.HostOf(originUri);
        bool post = !string.IsNullOrEmpty(postData);
        for (int i = 0; i < ipAry.Length; i++)
        {
            string ip = ipAry[i];
            using var request = HttpClient.CreateRequest(post ? "POST" : "GET", WithHost(originUri, ip), postData,
                post ? contentType : "application/json", TIME_OUT);
            request.SetHeader("host", host);
            yield return request.Send();

            bool traced = !HttpClient.DnsResolveCache.ContainsKey(host);
            if (request.Result == NetRequestResult.ConnectionError)
            {
                if (post)
                {
                    ZorvLog.Info("www.isNetworkError");
                }

                if (i == ipAry.Length - 1)
                {
                    HttpClient.Deliver(netWorkErrorCallback, HttpClient.NetworkErrorText);
                }

                if (traced)
                {
                    TraceAttempt(host, ip, "1", request.Error, 0);
                }

                continue;
            }

            if (request.StatusCode == 200 && request.Bytes.Length > 0)
            {
                HttpClient.DnsResolveCache[host] = ipAry;
                if (traced)
                {
                    TraceAttempt(host, ip, "0", null, null);
                }

                HttpClient.Deliver(callback, request.Text);
                yield break;
            }

            if (post)
            {
                ZorvLog.Info("www.responseCode != 200 ,responseCode code = " + request.StatusCode);
            }

            HttpClient.Deliver(netWorkErrorCallback, HttpClient.NetworkErrorText);
            if (traced)
            {
                string? remark = string.IsNullOrEmpty(request.Error) && post
                    ? $"responseCode = {request.StatusCode}"
                    : request.Error;
                TraceAttempt(host, ip, "1", remark, request.StatusCode);
            }

            yield break;
        }
    }

    /// <summary>The URL with only its host replaced; queries and bodies that hold the name stay as they are.</summary>
    internal static string WithHost(string url, string address)
    {
        var builder = new UriBuilder(url) { Host = address };
        return builder.Uri.AbsoluteUri;
    }

    private static void TraceAttempt(string host, string ip, string result, string? remark, long? code)
    {
        ZorvMonitor.Instance.ZorvTrace("zorvIPAccessBegin", null, null,
            new Dictionary<string, object?> { ["domain"] = host, ["ip"] = ip });
        var data = new Dictionary<string, object?> { ["domain"] = host, ["ip"] = ip };
        if (code is { } status)
        {
            data["code"] = status;
        }

        ZorvMonitor.Instance.ZorvTrace("zorvIPAccessResult", result, remark, data);
    }
}

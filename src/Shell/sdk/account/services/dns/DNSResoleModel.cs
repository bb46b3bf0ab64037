using System.Collections;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>Sends the resolve query to the configured HTTP-DNS service.</summary>
public class DNSResoleModel : Singleton<DNSResoleModel>
{
    /// <summary>The account token of the "tencent" service: a deployment setting, read from the configuration.</summary>
    public const string TokenKey = "httpDnsToken";

    public void DnsResolve(string domain, string dnsProvider, MsgProcess.MsgCallBack callback,
        MsgProcess.MsgCallBack netWorkErrorCallback)
    {
        var config = ChannelConfigManager.Instance;
        string escaped = Uri.EscapeDataString(domain);
        string url;
        if (dnsProvider == DnsProvider.GOOGLE)
        {
            ZorvLog.Info("Google DNS resolve");
            url = config.GetValue("httpDnsUrl") + "?name=" + escaped;
        }
        else
        {
            ZorvLog.Info("Tencent DNS resolve");
            url = config.GetValue("httpDnsUrl") + "?dn=" + escaped + "&token=" + Uri.EscapeDataString(config.GetValue(TokenKey));
        }

        Lopper.Instance?.StartRoutine(Resolve(url, callback, netWorkErrorCallback));
    }

    private static IEnumerator Resolve(string url, MsgProcess.MsgCallBack callback, MsgProcess.MsgCallBack error)
    {
        using var request = HttpClient.CreateRequest("GET", url, "", "application/json", 5);
        yield return request.Send();
        if (request.Result == NetRequestResult.Success && request.StatusCode == 200)
        {
            HttpClient.Deliver(callback, request.Text);
        }
        else
        {
            long status = request.Result == NetRequestResult.ConnectionError ? 0 : request.StatusCode;
            HttpClient.Deliver(error, status.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}

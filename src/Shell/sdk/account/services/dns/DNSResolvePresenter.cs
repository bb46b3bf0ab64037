using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace ZorvSDK3;

/// <summary>
/// Resolves a host over the configured HTTP-DNS service and hands the caller its IP addresses; with a service
/// type or remark it also compares them with the system resolver's answer in a performance-log line.
/// </summary>
public class DNSResolvePresenter : Singleton<DNSResolvePresenter>
{
    static DNSResolvePresenter() => EngineSession.JoinWithStartValues(typeof(DNSResolvePresenter));

    /// <summary>The performance log: (message, level, module, data). The PC back end sets it.</summary>
    public static Action<string, int, string, Dictionary<string, object?>>? LogToHyrn { get; set; }

    /// <summary>The system resolver used by the diagnosis; replaceable for tests.</summary>
    internal static Func<string, IPAddress[]> SystemResolve { get; set; } = Dns.GetHostAddresses;

    public void DnsResolve(string domain, string serverType, string remark, Action<string[]> successCallback,
        Action<int, string> failureCallback)
    {
        string provider = ChannelConfigManager.Instance.GetValue("httpDnsProvider");
        if (provider is not (DnsProvider.GOOGLE or DnsProvider.TENCENT))
        {
            failureCallback(ErrorCode.OTHER_ERROR, "httpDnsProvider is not found in config");
            return;
        }

        DNSResoleModel.Instance.DnsResolve(domain, provider,
            reply =>
            {
                string[]? addresses = provider == DnsProvider.GOOGLE
                    ? ReadGoogle(reply as string ?? "", successCallback, failureCallback)
                    : ReadTencent(reply as string ?? "", successCallback, failureCallback);
                if (serverType.Length > 0 || remark.Length > 0)
                {
                    Diagnose(domain, serverType, remark, addresses);
                }
            },
            status =>
            {
                ZorvLog.Warning($"DNS resolve failed , errorCode = {status}");
                int.TryParse(status as string, NumberStyles.Integer, CultureInfo.InvariantCulture, out int code);
                failureCallback(-code, "Network error");
            });
    }

    private static string[]? ReadGoogle(string body, Action<string[]> success, Action<int, string> failure)
    {
        try
        {
            var reply = ObjectJson.Read<GoogleDNSResolveResponse>(body) ?? throw new FormatException("unreadable reply");
            if (!reply.IsSuccess())
            {
                ZorvLog.Info("Google DNS resolve failed , responseJson = " + body);
                failure(int.Parse(reply.Status ?? "", CultureInfo.InvariantCulture), reply.Comment ?? "");
                return null;
            }

            var addresses = new List<string>();
            foreach (var answer in reply.Answer ?? [])
            {
                // Only addresses: a CNAME record's target is a name and cannot be connected to.
                if (IsAddress(answer.data))
                {
                    addresses.Add(answer.data!);
                }
            }

            string[] list = [.. addresses];
            ZorvLog.Info("httpDnsIps: " + Json.Serialize(list));
            success(list);
            return list;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidOperationException)
        {
            failure(ErrorCode.NET_ERROR, "Network error");
            return null;
        }
    }

    private static string[]? ReadTencent(string body, Action<string[]> success, Action<int, string> failure)
    {
        if (body.Length == 0 || body == "0")
        {
            ZorvLog.Info("Tencent DNS resolve failed , responseJson = " + body);
            failure(ErrorCode.OTHER_ERROR, "Tencent DNS Unknown error");
            return null;
        }

        var addresses = new List<string>();
        foreach (string piece in body.Split(';'))
        {
            if (IsAddress(piece))
            {
                addresses.Add(piece);
            }
        }

        string[] list = [.. addresses];
        success(list);
        ZorvLog.Info("httpDnsIps: " + Json.Serialize(list));
        return list;
    }

    private static bool IsAddress(string? text) => !string.IsNullOrWhiteSpace(text) && IPAddress.TryParse(text, out _);

    private static void Diagnose(string domain, string serverType, string remark, string[]? httpDnsIps)
    {
        List<object?> local;
        try
        {
            local = [];
            foreach (var address in SystemResolve(domain))
            {
                local.Add(address.ToString());
            }
        }
        catch (SocketException)
        {
            return;
        }

        string localText = Json.Serialize(local);
        ZorvLog.Info("localDnsIps: " + localText);
        LogToHyrn?.Invoke("", 240, "zorv.log", new Dictionary<string, object?>
        {
            ["slot"] = "httpdns_resolve",
            ["diagnose_domain"] = domain,
            ["httpdns_ips"] = httpDnsIps is null ? "null" : Json.Serialize(httpDnsIps),
            ["localdns_ips"] = localText,
            ["service_type"] = serverType,
            ["remark"] = remark,
        });
    }
}

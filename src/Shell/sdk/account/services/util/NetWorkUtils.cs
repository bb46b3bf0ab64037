/*
 * Answers network questions from the engine's reachability value and the system's interface list.
 * GetNetworkStatus serves a cached text and calls RefreshNetworkStatus once that is too old; both
 * share the static text and its time stamp. TestNetworkConnectivity stands apart: it is an
 * iterator that something must step, and it reports its outcome through the log and a completion
 * flag, not a return value.
 */
using System.Collections;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>Network state for the SDK: reachability text (cached five seconds), the local address, a reach test.</summary>
public static class NetWorkUtils
{
    public const float NETWORK_CHECK_INTERVAL = 5f;

    /// <summary>
    /// Set when a started test ends, whatever its outcome, and not cleared afterwards, so it tells
    /// that a test has finished, not that the network works.
    /// </summary>
    private static bool _isNetworkTestCompleted;
    private static string _cachedNetworkStatus = "";
    private static float _lastNetworkCheckTime;

    public static bool IsNetworkTestCompleted => _isNetworkTestCompleted;

    public static bool isNetworkAvailable() => Device.Reachability != NetworkKind.None;

    /// <summary>The last IPv4 unicast address of the Ethernet and wireless interfaces; "" when there is none.</summary>
    public static string GetIpAddress()
    {
        string found = "";
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            // Leaves out loopback, tunnel and other interface types, whose addresses would
            // otherwise be picked up.
            if (nic.NetworkInterfaceType is not (NetworkInterfaceType.Ethernet or NetworkInterfaceType.Wireless80211))
            {
                continue;
            }

            foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
            {
                if (unicast.Address.AddressFamily == AddressFamily.InterNetwork)
                {
                    // Overwrites without leaving the loop, so the last match in enumeration order
                    // wins.
                    found = unicast.Address.ToString();
                }
            }
        }

        return found;
    }

    public static string GetNetworkStatus()
    {
        // The empty text forces the first check, when the time stamp is still 0. An age of exactly
        // 5 seconds still serves the cache.
        if (_cachedNetworkStatus.Length == 0 || (float)Time.UnscaledSinceStart - _lastNetworkCheckTime > NETWORK_CHECK_INTERVAL)
        {
            RefreshNetworkStatus();
        }

        return _cachedNetworkStatus;
    }

    /// <summary>
    /// Skips the age test and starts a new interval, so GetNetworkStatus serves this result for the
    /// next five seconds.
    /// </summary>
    public static string RefreshNetworkStatus()
    {
        _cachedNetworkStatus = _GetDetailedNetworkStatus();
        _lastNetworkCheckTime = (float)Time.UnscaledSinceStart;
        return _cachedNetworkStatus;
    }

    public static string _GetDetailedNetworkStatus() => Device.Reachability switch
    {
        NetworkKind.None => "无网络连接",
        NetworkKind.MobileData => "移动网络",
        NetworkKind.WifiOrCable => _GetDetailedLocalNetworkStatus(),
        _ => "未知网络状态",
    };

    public static string _GetDetailedLocalNetworkStatus() => "局域网";

    public static string GetNetworkLatencyInfo() => "网络延迟检测需要平台特定API";

    /// <summary>A frame-stepped reach test of a URL; <paramref name="timeout"/> in milliseconds. Only logs.</summary>
    public static IEnumerator TestNetworkConnectivity(string testUrl, int timeout)
    {
        float start = (float)Time.UnscaledSinceStart;
        NetRequest request;
        // Only the set-up sits in this try, because C# allows no yield return inside a try that
        // has a catch.
        try
        {
            request = NetRequest.Get(testUrl);
            // Integer division drops the fraction: 1500 gives 1 second here, while the loop below
            // measures 1.5.
            request.TimeoutSeconds = timeout / 1000;
            request.Send();
        }
        catch (Exception exception) when (exception is ArgumentException or UriFormatException or InvalidOperationException)
        {
            // Ends before the flag is set, so a request that could not be started does not count
            // as a completed test.
            ZorvLog.Warning("[NetWorkUtils] 网络连接测试失败: " + exception.Message, false);
            yield break;
        }

        string? error = null;
        // Disposes the request on every way out, also when the iterator is disposed halfway.
        using (request)
        {
            while (!request.IsDone)
            {
                if ((float)Time.UnscaledSinceStart - start > timeout / 1000f)
                {
                    request.Abort();
                    error = "网络测试超时";
                    break;
                }

                yield return null;
            }

            // Keeps the timeout message if there is one. A failure without error text becomes "",
            // since null means success below.
            if (error is null && request.Result != NetRequestResult.Success)
            {
                error = request.Error ?? "";
            }
        }

        _isNetworkTestCompleted = true;
        if (error is null)
        {
            ZorvLog.Debug("[NetWorkUtils] 网络连接测试成功");
        }
        else
        {
            ZorvLog.Warning("[NetWorkUtils] 网络连接测试失败: " + error, false);
        }
    }
}

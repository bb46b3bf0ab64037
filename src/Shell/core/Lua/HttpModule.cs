using System.Collections;
using System.Text;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Lua's HTTP GET: the answer arrives as callback(success, body) on a later frame.</summary>
[LuaExport]
public static class HttpModule
{
    /// <summary>The request time-out in seconds.</summary>
    public static int MIN_TIME_OUT { get; set; } = 30;

    /// <summary>Starts the request on the shared routine host and returns at once.</summary>
    public static void Get(string url, Action<bool, string>? callback) => CoroutineManager.StartCor(Request(url, callback));

    private static IEnumerator Request(string url, Action<bool, string>? callback)
    {
        DebugEx.Log("HttpModule_Get:" + url);
        using NetRequest request = NetRequest.Get(url);
        request.TimeoutSeconds = MIN_TIME_OUT;
        request.Send();
        while (!request.IsDone)
        {
            yield return null;
        }

        if (request.Result != NetRequestResult.Success || request.StatusCode >= 400)
        {
            DebugEx.LogError("HttpModule_Get Fail:" + url);
            request.Abort();
            callback?.Invoke(false, "");
            yield break;
        }

        callback?.Invoke(true, Encoding.UTF8.GetString(request.Bytes));
    }
}

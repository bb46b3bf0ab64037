using System.Collections;
using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>The one POST of the reporting SDK, waited for frame by frame; only status 200 succeeds.</summary>
internal static class HttpUtil
{
    // The service has always been sent this type, although the body is cipher bytes.
    private const string ContentType = "application/json;charset=utf-8";

    public static IEnumerator Post(string url, byte[] data, int timeout, Action<bool>? callback)
    {
        Log.Info(url);
        bool result = false;
        using var request = NetRequest.Post(url, data, ContentType);
        request.TimeoutSeconds = timeout;
        request.Send();
        yield return request;

        if (request.StatusCode == 200 && request.Result == NetRequestResult.Success)
        {
            result = true;
        }
        else if (request.Error is { } error)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tarselsdk Http post error:{0}", error));
        }

        callback?.Invoke(result);
    }
}

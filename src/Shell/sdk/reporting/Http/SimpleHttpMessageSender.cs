using System.Collections;

namespace tarselsdk;

/// <summary>The wire end: one POST with a time-out in seconds.</summary>
internal sealed class SimpleHttpMessageSender(int timeout) : IHttpMessageSender
{
    public const int DEFAULT_HTTP_TIMEOUT = 3;

    public SimpleHttpMessageSender()
        : this(DEFAULT_HTTP_TIMEOUT)
    {
    }

    public IEnumerator Send(string? url, byte[]? msg, Action<bool>? callback) =>
        HttpUtil.Post(url ?? "", msg ?? [], timeout, callback);
}

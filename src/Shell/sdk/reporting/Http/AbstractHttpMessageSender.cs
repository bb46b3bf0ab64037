using System.Collections;

namespace tarselsdk;

/// <summary>
/// A stage that changes the body and the address and passes them on. An empty body or address stops the post
/// without calling back.
/// </summary>
internal abstract class AbstractHttpMessageSender : IHttpMessageSender
{
    public virtual IEnumerator Send(string? url, byte[]? msg, Action<bool>? callback)
    {
        if (msg is null || msg.Length == 0 || string.IsNullOrEmpty(url))
        {
            yield return null;
            yield break;
        }

        byte[]? body = DoMsg(msg);

        // The new address comes from this stage's input, not from the changed body.
        string newUrl = DoUrl(url, msg);
        yield return DoSend(newUrl, body, callback);
    }

    protected abstract IEnumerator DoSend(string url, byte[]? msg, Action<bool>? callback);

    protected abstract byte[]? DoMsg(byte[] msg);

    protected abstract string DoUrl(string url, byte[] msg);
}

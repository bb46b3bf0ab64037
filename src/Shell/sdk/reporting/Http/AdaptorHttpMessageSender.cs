using System.Collections;
using System.Text;

namespace tarselsdk;

/// <summary>Turns a batch, or the stored JSON text of one, into bytes for the HTTP chain.</summary>
internal sealed class AdaptorHttpMessageSender(string url, IHttpMessageSender httpSender, Encoding encoding) : IMessageSender
{
    public IEnumerator Start()
    {
        yield return null;
    }

    public void Send(object? msg)
    {
    }

    public IEnumerator Send(object? msg, Action<bool>? callback)
    {
        // A stored batch is posted as it was stored, without a second encoding.
        string text = msg as string ?? JsonUtil.ToJson(msg) ?? "";
        return httpSender.Send(url, encoding.GetBytes(text), callback);
    }
}

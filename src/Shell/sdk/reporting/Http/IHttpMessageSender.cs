using System.Collections;

namespace tarselsdk;

/// <summary>Posts bytes to an address inside a routine; the callback, if any, gets whether the post succeeded.</summary>
internal interface IHttpMessageSender
{
    IEnumerator Send(string? url, byte[]? msg, Action<bool>? callback);
}

using System.Collections;

namespace tarselsdk;

/// <summary>Adds the signature of the posted bytes (the cipher bytes) to the address as "sign".</summary>
internal sealed class SignHttpMessageSender(IHttpMessageSender httpSender, IMessageSigner signer) : AbstractHttpMessageSender
{
    protected override byte[]? DoMsg(byte[] msg) => msg;

    protected override string DoUrl(string url, byte[] msg) => UrlUtil.AddUrlParam(url, "sign", signer.Sign(msg));

    protected override IEnumerator DoSend(string url, byte[]? msg, Action<bool>? callback) =>
        httpSender.Send(url, msg, callback);
}

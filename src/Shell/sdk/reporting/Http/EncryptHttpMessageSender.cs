/*
 * Encrypts the body and then hands it, with the marked address, to the next HTTP stage, which
 * therefore works on cipher bytes.
 */
using System.Collections;

namespace tarselsdk;

/// <summary>Encrypts the body and marks the address with "crypto=1".</summary>
internal sealed class EncryptHttpMessageSender(AbstractHttpMessageSender httpSender, IMessageEncryptor encryptor)
    : AbstractHttpMessageSender
{
    protected override byte[]? DoMsg(byte[] msg) => msg.Length > 0 ? encryptor.Encrypt(msg) : msg;

    protected override string DoUrl(string url, byte[] msg) => UrlUtil.AddUrlParam(url, "crypto", "1");

    protected override IEnumerator DoSend(string url, byte[]? msg, Action<bool>? callback)
    {
        if (msg is { Length: > 0 })
        {
            return httpSender.Send(url, msg, callback);
        }

        // Reached when the encryptor returns null, as it does without a key: nothing is posted and
        // the callback is not called.
        return WaitOneFrame();
    }

    private static IEnumerator WaitOneFrame()
    {
        yield return null;
    }
}

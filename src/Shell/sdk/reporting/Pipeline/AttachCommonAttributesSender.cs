/*
 * Adds the common fields to each message on its way to the batch sender. This happens when the
 * message is queued, not when it is posted, so "timestamp" and the session values describe the
 * moment of sending even if the batch leaves later.
 */
using System.Collections;
using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>
/// Stamps every message with its id, time, account, online session, the header attributes and the role, in place,
/// then passes it to the batch sender.
/// </summary>
internal sealed class AttachCommonAttributesSender(IMessageSender messageSender, TarselSDK sdk) : IMessageSender
{
    public IEnumerator Start() => messageSender.Start();

    public void Send(object? msg)
    {
        if (msg is OrderedDictionary<string, object?> message)
        {
            Stamp(message);
        }

        messageSender.Send(msg);
    }

    public IEnumerator Send(object? msg, Action<bool>? callback)
    {
        yield return null;
    }

    private void Stamp(OrderedDictionary<string, object?> message)
    {
        message["msgId"] = Guid.NewGuid().ToString("D");
        message["timestamp"] = Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        // Without an account id, an "accountId" already in the message stays.
        if (sdk.AccountId is { Length: > 0 } accountId)
        {
            message["accountId"] = accountId;
        }

        if (sdk.Heartbeat?.getSessionId() is { Length: > 0 } sessionId)
        {
            message["onlineSessionId"] = sessionId;
        }

        // Order decides conflicts: header attributes replace the fields stamped above, and the
        // role's attributes, written last, replace both.
        foreach (var (key, value) in sdk.headerMap)
        {
            message[key] = value;
        }

        if (sdk.Role is { } role)
        {
            foreach (var (key, value) in role.Attributes)
            {
                message[key] = value;
            }
        }
    }
}

/*
 * Separates batch storage from its users; null results mean nothing usable was obtained.
 */
namespace tarselsdk;

/// <summary>Stored batches by id.</summary>
internal interface IMessageStore
{
    List<string>? ScanForMsgIds();

    string? ReadMsg(string msgId);

    string? WriteMsg(string msgStr);

    void RemoveMsg(string msgId);
}

using System.Collections;

namespace tarselsdk;

/// <summary>A stage of the message pipeline; its work runs in the routines that the per-frame pump steps.</summary>
internal interface IMessageSender
{
    IEnumerator Start();

    void Send(object? msg);

    IEnumerator Send(object? msg, Action<bool>? callback);
}

using System.Collections;

namespace tarselsdk;

/// <summary>The pipeline's head: passes messages inward and fans the quiet switch and the per-frame step out.</summary>
internal sealed class QuietableProxyMessageSender(IMessageSender messageSender) : IQuietableMessageSender
{
    private readonly List<IQuietableMessageSender> quietableSenders = [];

    public List<IQuietableMessageSender> QuietableSenders => quietableSenders;

    public void Quiet()
    {
        foreach (var sender in quietableSenders)
        {
            sender.Quiet();
        }
    }

    public void EndQuiet()
    {
        foreach (var sender in quietableSenders)
        {
            sender.EndQuiet();
        }
    }

    public IEnumerator Start()
    {
        yield return messageSender.Start();
        for (int i = 0; i < quietableSenders.Count; i++)
        {
            yield return quietableSenders[i].Start();
        }
    }

    public void Send(object? msg) => messageSender.Send(msg);

    public IEnumerator Send(object? msg, Action<bool>? callback)
    {
        yield return null;
    }
}

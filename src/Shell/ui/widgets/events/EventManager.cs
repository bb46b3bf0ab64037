using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The process-wide UI event bus: handlers subscribe to an integer id, and a send runs every handler of that id at
/// once, in subscription order, inside the sender's call.
/// </summary>
[LuaExport]
public sealed class EventManager
{
    public readonly EventPool<GameEventArgs> m_EventPool = new();

    private EventManager()
    {
    }

    public static EventManager Instance => Holder.Instance;

    /// <summary>Adds the handler to the id's list; a null handler is an error, a duplicate is logged and ignored.</summary>
    public void Subscribe(int id, Action<object?, GameEventArgs> handler) => m_EventPool.Subscribe(id, handler);

    public void Unsubscribe(int id, Action<object?, GameEventArgs> handler) => m_EventPool.Unsubscribe(id, handler);

    /// <summary>Runs the id's handlers with (sender, e); an error from a handler reaches the sender.</summary>
    public void SendMessage(object? sender, int id, GameEventArgs e) => m_EventPool.SendMessage(sender, id, e);

    private static class Holder
    {
        internal static readonly EventManager Instance = new();
    }
}

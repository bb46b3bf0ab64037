/*
 * Keeps special states by NPC id in lists borrowed from ListPool until CreateNpc ends with
 * ApplyNpcSpecialState, which moves them onto the NPC. RemoveNpc drops what still waits under its
 * id, so a later NPC with that id does not inherit it.
 */
namespace Vamtquist;

// Special states that arrive before their NPC exists, applied when it is created.
public static partial class NpcManager
{
    public static void AddNpcSpecialState(int nNpcID, int nSpecialState)
    {
        if (!_CacheAddSpecialState.TryGetValue(nNpcID, out var states))
        {
            states = ListPool<int>.Get();
            _CacheAddSpecialState[nNpcID] = states;
        }

        states.Add(nSpecialState);
    }

    /// <summary>
    /// Takes out one occurrence: a state added twice still waits once.
    /// </summary>
    public static void RemoveNpcSpecialState(int nNpcID, int nSpecialState)
    {
        if (_CacheAddSpecialState.TryGetValue(nNpcID, out var states))
        {
            states.Remove(nSpecialState);
        }
    }

    public static void ClearNpcSpecialStateCache(int nNpcID)
    {
        if (_CacheAddSpecialState.Remove(nNpcID, out var states))
        {
            ListPool<int>.Release(states);
        }
    }

    public static void ClearAllNpcSpecialStateCache() => _CacheAddSpecialState.Clear();

    public static void ApplyNpcSpecialState(Npc npc)
    {
        // The entry leaves the cache before the walk, so a state added for this id meanwhile
        // starts a new list and cannot disturb the loop.
        if (!_CacheAddSpecialState.Remove(npc.m_nNpcID, out var states))
        {
            return;
        }

        foreach (int state in states)
        {
            npc.AddSpecialState(state);
            npc.UpdateSpecialState(state, false);
        }

        ListPool<int>.Release(states);
    }
}

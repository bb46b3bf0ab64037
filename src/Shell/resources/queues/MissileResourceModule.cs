using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>The request queue of missile effects, keyed by missile id, always at the missile weight.</summary>
[LuaExport]
public sealed class MissileResourceModule : OwnerKeyedQueue<Action<ResourceCacheData, int>>
{
    private static MissileResourceModule? _instance;

    // A fresh engine state has destroyed the assets of every entry: the next use makes a new queue.
    static MissileResourceModule() => EngineSession.Join(static () =>
    {
        _instance = null;
        OnFinishMissileRes = null;
    });

    public static MissileResourceModule Instance => _instance ??= new MissileResourceModule();

    /// <summary>Called for each waiting missile once its path is loaded (entry, missile id).</summary>
    public static Action<ResourceCacheData, int>? OnFinishMissileRes { get; set; }

    /// <summary>The open requests of each missile, keyed by path.</summary>
    public Dictionary<int, Dictionary<string, (Action<ResourceCacheData, int>? handler, object? param)>> MissileResRequest =>
        Requests;

    public Dictionary<string, HashSet<int>> MissileResPath2MissileIdSet => Waiting;

    public void AddMissileResRequest(int nMissileId, string resPath) =>
        AddOwnerRequest(nMissileId, resPath, ResourceWaitResSortWeight.RWRSW_MISSILE, static (entry, id) => OnFinishMissileRes?.Invoke(entry, id), null);

    public void DelMissileResRequest(int nMissileId) => DelOwnerRequests(nMissileId);

    protected override void Call(Action<ResourceCacheData, int> handler, ResourceCacheData entry, int ownerId, object? param) =>
        handler(entry, ownerId);
}

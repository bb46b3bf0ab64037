using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>The request queue of missile effects, keyed by missile id, always at the missile weight.</summary>
[LuaExport]
public sealed class MissileResourceModule : OwnerKeyedQueue<Action<ResourceCacheData, int>>
{
    private static MissileResourceModule? _instance;

    public static MissileResourceModule Instance => _instance ??= new MissileResourceModule();

    /// <summary>Called for each waiting missile once its path is loaded (entry, missile id).</summary>
    public static Action<ResourceCacheData, int>? OnFinishMissileRes { get; set; }

    public Dictionary<string, HashSet<int>> MissileResPath2MissileIdSet => Waiting;

    public void AddMissileResRequest(int nMissileId, string resPath) =>
        AddOwnerRequest(nMissileId, resPath, ResourceWaitResSortWeight.RWRSW_MISSILE, static (entry, id) => OnFinishMissileRes?.Invoke(entry, id), null);

    public void DelMissileResRequest(int nMissileId) => DelOwnerRequests(nMissileId);

    /// <summary>The paths each missile waits for.</summary>
    public HashSet<string>? GetMissileRequests(int nMissileId) =>
        Requests.TryGetValue(nMissileId, out var own) ? [.. own.Keys] : null;

    protected override void Call(Action<ResourceCacheData, int> handler, ResourceCacheData entry, int ownerId, object? param) =>
        handler(entry, ownerId);
}

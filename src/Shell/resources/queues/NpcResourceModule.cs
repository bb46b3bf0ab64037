using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>The request queue of every other NPC and player, keyed by NPC id and path.</summary>
[LuaExport]
public sealed class NpcResourceModule : OwnerKeyedQueue<NpcResourceModule.onAssetFinishHandler>
{
    private static NpcResourceModule? _instance;

    // A fresh engine state has destroyed the assets of every entry: the next use makes a new queue.
    static NpcResourceModule() => EngineSession.Join(() => _instance = null);

    /// <summary>Called with the entry (its asset missing when the load failed), the NPC id and the param.</summary>
    public delegate void onAssetFinishHandler(ResourceCacheData obj, int nNpcId, object? param);

    public static NpcResourceModule Instance => _instance ??= new NpcResourceModule();

    public Dictionary<int, Dictionary<string, (onAssetFinishHandler? handler, object? param)>> NpcResRequest => Requests;

    public Dictionary<string, HashSet<int>> NpcResPath2NpcIDSet => Waiting;

    public void AddNpcResRequest(int nNpcId, string resPath, ResourceWaitResSortWeight sortWeight, onAssetFinishHandler? handler, object? param) =>
        AddOwnerRequest(nNpcId, resPath, sortWeight, handler, param);

    public void DelResRequest(int nNpcId) => DelOwnerRequests(nNpcId);

    protected override void Call(onAssetFinishHandler handler, ResourceCacheData entry, int ownerId, object? param) =>
        handler(entry, ownerId, param);
}

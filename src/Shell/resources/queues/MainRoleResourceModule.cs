using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>The request queue of the own player's character, keyed by NPC id and path.</summary>
[LuaExport]
public sealed class MainRoleResourceModule : OwnerKeyedQueue<MainRoleResourceModule.onAssetFinishHandler>
{
    private static MainRoleResourceModule? _instance;

    // A fresh engine state has destroyed the assets of every entry: the next use makes a new queue.
    static MainRoleResourceModule() => EngineSession.Join(() => _instance = null);

    /// <summary>Called with the entry (its asset missing when the load failed), the NPC id and the param.</summary>
    public delegate void onAssetFinishHandler(ResourceCacheData obj, int nNpcId, object? param);

    public static MainRoleResourceModule Instance => _instance ??= new MainRoleResourceModule();

    public Dictionary<int, Dictionary<string, (onAssetFinishHandler? handler, object? param)>> MainRoleResRequest => Requests;

    public Dictionary<string, HashSet<int>> MainRoleResPath2NpcIDSet => Waiting;

    public void AddMainRoleResRequest(int nNpcId, string resPath, ResourceWaitResSortWeight sortWeight, onAssetFinishHandler? handler, object? param) =>
        AddOwnerRequest(nNpcId, resPath, sortWeight, handler, param);

    public void DelMainRoleResRequest(int nNpcId) => DelOwnerRequests(nNpcId);

    protected override void Call(onAssetFinishHandler handler, ResourceCacheData entry, int ownerId, object? param) =>
        handler(entry, ownerId, param);
}

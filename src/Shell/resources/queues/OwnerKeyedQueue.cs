namespace Vamtquist;

/// <summary>
/// The owner bookkeeping of the NPC-keyed queues: one request per (owner, path), and the owners waiting for
/// each path. A cached path is answered inside the add call.
/// </summary>
public abstract class OwnerKeyedQueue<THandler> : BaseAssetResourceModule
    where THandler : Delegate
{
    protected Dictionary<int, Dictionary<string, (THandler? handler, object? param)>> Requests { get; } = [];

    protected Dictionary<string, HashSet<int>> Waiting { get; } = new(StringComparer.Ordinal);

    protected abstract void Call(THandler handler, ResourceCacheData entry, int ownerId, object? param);

    protected void AddOwnerRequest(int ownerId, string resPath, ResourceWaitResSortWeight sortWeight, THandler? handler, object? param)
    {
        if (!Requests.TryGetValue(ownerId, out var own))
        {
            Requests[ownerId] = own = new Dictionary<string, (THandler?, object?)>(StringComparer.Ordinal);
        }

        if (!own.TryAdd(resPath, (handler, param)))
        {
            return;
        }

        if (Waiting.TryGetValue(resPath, out HashSet<int>? owners))
        {
            owners.Add(ownerId);
            return;
        }

        Waiting[resPath] = [ownerId];
        AddWaitRequest(resPath, sortWeight);
    }

    /// <summary>The path's owners are detached before the calls, so a handler may ask for the path again.</summary>
    public override void OnResResponse(string resPath, ResourceCacheData info)
    {
        if (!Waiting.Remove(resPath, out HashSet<int>? owners))
        {
            return;
        }

        foreach (int ownerId in owners)
        {
            if (!Requests.TryGetValue(ownerId, out var own) || !own.Remove(resPath, out var request))
            {
                continue;
            }

            if (own.Count == 0)
            {
                Requests.Remove(ownerId);
            }

            try
            {
                if (request.handler is not null)
                {
                    Call(request.handler, info, ownerId, request.param);
                }
            }
            catch (Exception e)
            {
                LogHelper.ERROR("AssetResourceModule", "{0}", e);
            }
        }
    }

    protected void DelOwnerRequests(int ownerId)
    {
        if (!Requests.Remove(ownerId, out var own))
        {
            return;
        }

        foreach (string path in own.Keys)
        {
            if (Waiting.TryGetValue(path, out HashSet<int>? owners) && owners.Remove(ownerId) && owners.Count == 0)
            {
                Waiting.Remove(path);
                TryRemoveWaitingRequest(path);
            }
        }
    }

    /// <summary>Drops the path's wait record unless some owner still waits for it.</summary>
    public void TryRemoveWaitingRequest(string resPath)
    {
        if (!Waiting.ContainsKey(resPath))
        {
            waitResRequest.Remove(resPath);
        }
    }
}

using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

/// <summary>
/// Destroys the assets that nothing uses, which frees their memory, textures included. An asset is in use when
/// a live scene object's component or a holder reaches it through fields; an open archive alone does not keep
/// what was loaded from it.
/// </summary>
public static class UnusedAssets
{
    /// <summary>Marks from the roots and destroys every live asset left unmarked; returns how many.</summary>
    public static int Unload()
    {
        var roots = new List<object>();
        AssetHolders.CollectRoots(roots);
        var walker = new AssetReferenceWalker();
        foreach (object root in roots)
        {
            walker.Walk(root);
        }

        int destroyed = 0;
        foreach (Asset asset in LoadedAssets.Snapshot())
        {
            if (!walker.Reached.Contains(asset) && !asset.IsDestroyed)
            {
                asset.Destroy();
                destroyed++;
            }
        }

        return destroyed;
    }

    /// <summary>Unloads during the next frame; the request is done afterwards.</summary>
    public static UnloadRequest UnloadAsync()
    {
        var request = new UnloadRequest();
        BackgroundLoader.QueueMainThread(() =>
        {
            request.DestroyedCount = Unload();
            request.Complete(null);
        });
        return request;
    }
}

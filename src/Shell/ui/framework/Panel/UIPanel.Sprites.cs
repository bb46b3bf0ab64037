using Vamtquist.Scripting;

namespace Vamtquist;

public sealed partial class UIPanel
{
    public void Sprite_SetSprite(string key, string? path, bool isOverride) => Sprite_SetSpriteSync(key, path, isOverride);

    public void Sprite_SetSpriteSync(string key, string? path, bool isOverride) =>
        Sprite_SetSpriteSync2(key, path, defaultEmpty: true, nativeSize: false, isOverride);

    /// <summary>
    /// Requests the sprite of a path for the image at the key through the interface queue. An empty path shows the
    /// fallback sprite; the path already shown only runs the load callback; a request for the same path and the
    /// same image already pending serves. The image's holder keeps a reference on the sprite shown.
    /// </summary>
    public void Sprite_SetSpriteSync2(string key, string? path, bool defaultEmpty, bool nativeSize, bool isOverride)
    {
        if (GetImage(key) is not { } image)
        {
            return;
        }

        ReferenceAssetResource? holder = image.GetComponent<ReferenceAssetResource>();
        if (string.IsNullOrEmpty(path))
        {
            CancelSpriteRequest(key);
            ShowSprite(image, ResourceGlobal._UnknownSprite, isOverride);
            holder?.Release();
            return;
        }

        if (holder is not null && holder.IsSameUrl(path))
        {
            CancelSpriteRequest(key);
            RunLoadCallback(key);
            return;
        }

        if (m_SpriteRequestList.TryGetValue(key, out SpriteRequest pending))
        {
            // A request made for an image since destroyed and cloned again under the key would serve the dead one.
            if (pending.Path == path && ReferenceEquals(pending.Image, image))
            {
                return;
            }

            CancelSpriteRequest(key);
        }

        if (defaultEmpty)
        {
            ShowSprite(image, ResourceGlobal._EmptySprite, isOverride);
            holder?.Release();
        }

        RequestSprite(key, path, image, nativeSize, isOverride);
    }

    /// <summary>Registers the function for the end of the key's next sprite request, replacing an earlier one.</summary>
    public void Sprite_SetLoadCallBack(string key, LuaFunction function)
    {
        if (m_SpriteLoadCallBack.Remove(key, out LuaFunction? earlier) && !ReferenceEquals(earlier, function))
        {
            earlier.Dispose();
        }

        m_SpriteLoadCallBack[key] = function;
    }

    private static void ShowSprite(Image image, Sprite? sprite, bool isOverride)
    {
        if (image.IsDestroyed || sprite is null)
        {
            return;
        }

        if (isOverride)
        {
            image.OverrideSprite = sprite;
        }
        else
        {
            image.Sprite = sprite;
        }
    }

    private void RequestSprite(string key, string path, Image image, bool nativeSize, bool isOverride)
    {
        // A failed load may be answered before the request returns its id; then there is nothing pending.
        bool answered = false;
        long id = UIResourceModule.AddRequest(path, OnLoaded, image);
        if (!answered)
        {
            m_SpriteRequestList[key] = new SpriteRequest(id, path, image);
        }

        void OnLoaded(ResourceCacheData entry, long requestId, object? param)
        {
            answered = true;
            if (IsDestroyed)
            {
                return;
            }

            OnSpriteLoaded(key, entry, requestId, (Image)param!, nativeSize, isOverride);
        }
    }

    private void OnSpriteLoaded(string key, ResourceCacheData entry, long requestId, Image image, bool nativeSize, bool isOverride)
    {
        if (entry.Asset is null)
        {
            ShowSprite(image, ResourceGlobal._UnknownSprite, isOverride);
        }
        else
        {
            if (entry.Asset is Sprite sprite)
            {
                ShowSprite(image, sprite, isOverride);
            }
            else
            {
                LogHelper.INFO(Context, "AssetResourceRequest CallBack Asset As Sprite is Null");
            }

            if (!image.IsDestroyed)
            {
                image.SceneObject.AddMissingComponent<ReferenceAssetResource>().SetResource(entry);
                if (nativeSize && entry.Asset is Sprite)
                {
                    image.SetNativeSize();
                }
            }
        }

        if (m_SpriteRequestList.TryGetValue(key, out SpriteRequest pending) && pending.Id == requestId)
        {
            m_SpriteRequestList.Remove(key);
        }

        RunLoadCallback(key);
    }

    private void CancelSpriteRequest(string key)
    {
        if (m_SpriteRequestList.Remove(key, out SpriteRequest pending))
        {
            UIResourceModule.DelRequest(pending.Id);
        }
    }

    /// <summary>The callback leaves the map before it runs, so one it registers while running is kept.</summary>
    private void RunLoadCallback(string key)
    {
        if (!m_SpriteLoadCallBack.Remove(key, out LuaFunction? callback))
        {
            return;
        }

        try
        {
            callback.Call();
        }
        finally
        {
            callback.Dispose();
        }
    }
}

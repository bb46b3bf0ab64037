namespace Vamtquist;

/// <summary>Holds one reference on a queue's cache entry for the life of its scene object.</summary>
public sealed class ReferenceAssetResource : Component
{
    public ResourceCacheData? m_cacheData;

    public void SetResource(ResourceCacheData? cacheData)
    {
        m_cacheData?.RemoveRef();
        m_cacheData = cacheData;
        m_cacheData?.AddRef();
    }

    public void Release()
    {
        m_cacheData?.RemoveRef();
        m_cacheData = null;
    }

    public bool IsSameUrl(string? szPath) =>
        !string.IsNullOrEmpty(szPath) && m_cacheData is { } held && !string.IsNullOrEmpty(held.loader.Url) && held.loader.Url == szPath;

    protected override void OnDestroyed() => Release();
}

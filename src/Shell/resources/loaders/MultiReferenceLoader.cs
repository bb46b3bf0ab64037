namespace Vamtquist;

/// <summary>Ties loader references to the life of a scene object: each loader held by key, released with it.</summary>
public sealed class MultiReferenceLoader : Component
{
    private readonly Dictionary<string, BaseLoader> m_loaders = new(StringComparer.Ordinal);

    /// <summary>Releases what key held; a non-null loader is then held, taking over the caller's reference.</summary>
    public void SetLoader(string key, BaseLoader? loader)
    {
        if (m_loaders.Remove(key, out BaseLoader? held))
        {
            held.Release();
        }

        if (loader is not null)
        {
            m_loaders[key] = loader;
        }
    }

    /// <summary>The loader under key, forgotten unreleased: the caller takes over its reference.</summary>
    public BaseLoader? PopLoader(string key) => m_loaders.Remove(key, out BaseLoader? held) ? held : null;

    protected override void OnDestroyed()
    {
        foreach (BaseLoader loader in m_loaders.Values)
        {
            loader.Release();
        }

        m_loaders.Clear();
    }
}

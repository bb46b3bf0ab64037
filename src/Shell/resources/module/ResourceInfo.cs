namespace Vamtquist;

/// <summary>Marks an instantiated object with the path and asset it was made from, for recycling.</summary>
public sealed class ResourceInfo : Component
{
    public string m_szPath = "";

    public Asset? m_Asset;

    /// <summary>Fired when the object is recycled; its listeners come with the object's template.</summary>
    public ComponentEvent OnRecycle = new();

    public void SetInfo(string path, Asset? asset)
    {
        m_szPath = path;
        m_Asset = asset;
    }

    internal void FireRecycle() => OnRecycle.Invoke();

    protected override void OnDestroyed()
    {
        m_Asset = null;
        OnRecycle.RemoveAllListeners();
        OnRecycle.StoredListeners.Clear();
    }
}

namespace Vamtquist;

/// <summary>Holds one loader reference for the life of an object made from the loader's asset.</summary>
public sealed class ReferenceLoader : Component
{
    public BaseLoader? m_loader;

    /// <summary>Gives back the held reference and takes over the caller's on loader.</summary>
    public void SetLoader(BaseLoader? loader)
    {
        m_loader?.Release();
        m_loader = loader;
    }

    protected override void OnDestroyed()
    {
        m_loader?.Release();
        m_loader = null;
    }
}

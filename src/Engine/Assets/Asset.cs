namespace Vamtquist.Engine;

/// <summary>
/// Anything loaded from content or made at run time that holds memory: textures, sprites, templates, clips.
/// Destroying it frees what it holds at once; references to it then report <see cref="EngineObject.IsDestroyed"/>.
/// </summary>
public abstract class Asset : EngineObject
{
    /// <summary>Every asset is listed until destroyed, so that unused ones can be found and freed.</summary>
    protected Asset()
    {
        LoadedAssets.Add(this);
    }

    /// <summary>What the asset occupies, in bytes, counting native and GPU memory.</summary>
    public virtual long ByteSize => 0;

    public void Destroy()
    {
        if (MarkDestroyed())
        {
            LoadedAssets.Remove(this);
            OnDestroyed();
        }
    }

    /// <summary>Frees native and GPU memory; runs once.</summary>
    protected virtual void OnDestroyed()
    {
    }
}

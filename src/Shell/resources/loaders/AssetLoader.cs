/*
 * Takes BundleLoader's place when archives are off: CommonLoader asks for one, reads AssetObj,
 * which is only ever null here, and releases it when it is disposed itself.
 */
namespace Vamtquist;

/// <summary>The loader of the mode without archives; it loads nothing.</summary>
public sealed class AssetLoader : BaseLoader
{
    public Asset? AssetObj { get; private set; }

    public static AssetLoader Load(string url) => LoaderManager.GetLoader<AssetLoader>(url, null, LoaderMode.Sync, null);

    public override void Init(string url, LoaderMode loaderMode, object?[]? args)
    {
    }

    public override void ReInit(LoaderMode loaderMode, object?[]? args)
    {
    }

    public override void DoDispose()
    {
        ResetBase();
        AssetObj = null;
    }
}

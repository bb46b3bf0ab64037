namespace Vamtquist;

// The map picture under the frame, and the HUD that carries a minimap.
public sealed partial class MiniMap
{
    /// <summary>Shows the map picture at the path (a texture built beside the map's scene), held while shown.</summary>
    public bool LoadMapPicture(string path)
    {
        if (img is null || LoaderManager.Load(path, LoaderMode.Sync) is not { } loader)
        {
            return false;
        }

        if (loader.Asset is not Texture picture)
        {
            loader.Release();
            return false;
        }

        (img.GetComponent<ReferenceLoader>() ?? img.SceneObject.AddComponent<ReferenceLoader>()).SetLoader(loader);
        img.Sprite = Sprite.Create(picture, new Rect(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f));
        return true;
    }

    /// <summary>Makes a HUD from a built-in template, kept across map loads; its minimap, or none.</summary>
    public static MiniMap? CreateHud(string builtinTemplate)
    {
        if (BuiltinResources.Load<Template>(builtinTemplate) is not { } template)
        {
            return null;
        }

        // The built-in minimap shader, which the minimap's material is made from when the HUD names none.
        if (BuiltinResources.Load<Shader>("InternalRes/Shaders/UI_MiniMap") is { } shader)
        {
            AssetHolders.Hold(shader);
        }

        SceneObject hud = template.Instantiate();
        hud.KeepAcrossLoads();
        return hud.GetComponentInChildren<MiniMap>();
    }
}

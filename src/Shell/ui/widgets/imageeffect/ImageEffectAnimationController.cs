namespace Vamtquist;

/// <summary>
/// Lets animation clips drive the image-effect shader of a UI graphic: every shader input is a public field here,
/// and once a frame the fields that changed are written into the graphic's material, a private copy unless
/// <see cref="SingleMaterial"/> asks to share the asset's.
/// </summary>
public partial class ImageEffectAnimationController : Component
{
    public const string ShaderMark = "ImageEffect";

    /// <summary>Keep the asset's material, shared with every other user of it.</summary>
    public bool SingleMaterial;

    private Material? uiMaterial;
    private Graphic? graphic;

    public bool UseDiffuseMask;
    public bool UseDissolveBlock;
    public bool UseDistortBlock;
    public bool UseDistortMask;

    public Material? UiMaterial => uiMaterial;

    public bool IsUseKeyword(string keyword) => uiMaterial is not null && uiMaterial.IsKeywordEnabled(keyword);

    /// <summary>The names of the object and its ancestors from the root down, joined with "/".</summary>
    public static string GetFullPath(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t is not null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    protected override void OnCreated()
    {
        TryCloneMaterial();
        if (uiMaterial is null)
        {
            ConnectMaterial();
        }

        if (uiMaterial is not null)
        {
            LoadKeywords();
        }
    }

    protected override void OnEnabled()
    {
        if (uiMaterial is null && !IsDestroyed)
        {
            ConnectMaterial();
        }
    }

    protected override void OnLateFrame()
    {
        if (graphic is null || graphic.IsDestroyed)
        {
            return;
        }

        if (!ReferenceEquals(graphic.MaterialForRendering, uiMaterial))
        {
            uiMaterial = graphic.MaterialForRendering;
        }

        if (UIGroup.InheritedAlpha(SceneObject) > float.Epsilon)
        {
            SendValuesToMaterial();
        }
    }

    /// <summary>Gives the graphic its own copy of an image-effect material, unless it is to be shared.</summary>
    public void TryCloneMaterial()
    {
        if (SceneObject.GetComponent<Graphic>() is { } target && target.Material is { } material
            && material.Shader.Name.Contains(ShaderMark, StringComparison.Ordinal) && !SingleMaterial)
        {
            target.Material = new Material(material);
        }
    }

    /// <summary>Finds the graphic and its rendering material and reads every field from it.</summary>
    public void ConnectMaterial()
    {
        if (uiMaterial is not null)
        {
            return;
        }

        graphic = SceneObject.GetComponent<Graphic>();
        if (graphic is null)
        {
            SceneObject.GetComponent<ImageEffectAnimationController>()?.Destroy();
            return;
        }

        uiMaterial = graphic.MaterialForRendering;
        if (!uiMaterial.Shader.Name.Contains(ShaderMark, StringComparison.Ordinal))
        {
            uiMaterial = null;
            graphic = null;
            EngineLog.Error(GetFullPath(Transform) + ": 预制材质shader不是UI/ImageEffect，无法使用ImageEffectAnimationController");
            return;
        }

        LoadValuesFromMaterial();

        // What the material holds is what was last written, so a field later set to any value is sent.
        RegisterAsLastFrame();
    }

    public void LoadKeywords()
    {
        UseDiffuseMask = IsUseKeyword("_DIFFUSEMASK_ON");
        UseDissolveBlock = IsUseKeyword("_DISSOLVEBLOCK_ON");
        UseDistortBlock = IsUseKeyword("_DISTORTBLOCK_ON");
        UseDistortMask = IsUseKeyword("_DISTORTMASK_ON");
    }
}

namespace Vamtquist;

/// <summary>
/// Hands a sprite sheet's grid and timing to an interface image whose shader steps the cells by itself; with
/// <see cref="shareMaterial"/> on, the shared material's own values are used and nothing is written.
/// </summary>
public sealed class AnimationUVTextureForUI_Ext : Component
{
    private static readonly int StepX = Shader.PropertyToId("_StepX");
    private static readonly int StepY = Shader.PropertyToId("_StepY");
    private static readonly int TileX = Shader.PropertyToId("_TileX");
    private static readonly int TileY = Shader.PropertyToId("_TileY");
    private static readonly int FrameTime = Shader.PropertyToId("_FrameTime");
    private static readonly int MaxFrame = Shader.PropertyToId("_MaxFrame");

    public int tileX = 1;
    public int tileY = 1;
    public bool isForward = true;
    public int countPerSecond = 1;
    public bool shareMaterial = true;
    public float scaleX;
    public float scaleY;

    private bool _copied;

    protected override void OnEnabled()
    {
        if (!shareMaterial)
        {
            InitShader();
        }
    }

    /// <summary>Writes the grid and the frame time into the image's own copy of its material.</summary>
    public void InitShader()
    {
        if (SceneObject.GetComponent<Image>() is not { } image)
        {
            return;
        }

        // The copy comes before the first write, so the asset's shared material is left alone.
        if (!_copied)
        {
            _copied = true;
            image.Material = new Material(image.Material);
        }

        var material = image.Material;
        scaleX = 1f / tileX;
        scaleY = 1f / tileY;
        material.MainTextureScale = new Vector2(scaleX, scaleY);
        material.MainTextureOffset = Vector2.Zero;
        material.SetFloat(StepX, scaleX);
        material.SetFloat(StepY, scaleY);
        material.SetFloat(TileX, tileX);
        material.SetFloat(TileY, tileY);
        material.SetFloat(FrameTime, 1f / countPerSecond);
        material.SetFloat(MaxFrame, tileX * tileY);
    }
}

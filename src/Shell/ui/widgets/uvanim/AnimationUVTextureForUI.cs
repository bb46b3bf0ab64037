namespace Vamtquist;

/// <summary>
/// Plays a sprite sheet on an interface image by stepping the texture window of the image's own material copy.
/// Superseded by <see cref="AnimationUVTextureForUI_Ext"/>, whose shader steps the cells itself.
/// </summary>
public sealed class AnimationUVTextureForUI : UVSheetStepper
{
    private Image? _image;
    private bool _copied;

    protected override Material? Target
    {
        get
        {
            // The copy is made before the first write, so the asset's shared material is never changed.
            _image ??= SceneObject.GetComponent<Image>();
            if (_image is null)
            {
                return null;
            }

            if (!_copied)
            {
                _copied = true;
                _image.Material = new Material(_image.Material);
            }

            return _image.Material;
        }
    }
}

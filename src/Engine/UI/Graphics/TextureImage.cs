using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>Shows a texture, or a part of it given in texture coordinates, stretched over its rectangle.</summary>
public class TextureImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    [Serialized]
    public Texture? Texture
    {
        get => EngineObject.IsAbsent(_texture) ? null : _texture;
        set
        {
            if (!ReferenceEquals(_texture, value))
            {
                _texture = value;
                SetVerticesDirty();
                SetMaterialDirty();
            }
        }
    }

    [Serialized]
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect != value)
            {
                _uvRect = value;
                SetVerticesDirty();
            }
        }
    }

    public override Texture MainTexture => Texture ?? DefaultTextures.White;

    /// <summary>Sizes the rectangle to the shown part of the texture, in pixels.</summary>
    public void SetNativeSize()
    {
        if (Texture is { } texture)
        {
            Rect.SetSize(new Vector2(texture.Width * _uvRect.Width, texture.Height * _uvRect.Height));
        }
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        UI.ImageMeshes.Quad(mesh, Rect.Rect, _uvRect, Color32.FromColor(Color));
    }
}

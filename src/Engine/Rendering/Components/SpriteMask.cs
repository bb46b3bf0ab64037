using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// Marks where its sprite is more opaque than <see cref="AlphaCutoff"/>; renderers set to be visible inside or
/// outside masks draw only there. Masks draw nothing visible.
/// </summary>
public sealed class SpriteMask : Renderer
{
    private static readonly int CutoffId = Shader.PropertyToId("_Cutoff");

    private readonly Vertex[] _vertices = new Vertex[4];
    private Sprite? _sprite;
    private int _transformVersion = -1;
    private bool _dirty = true;
    private Material? _material;

    public Sprite? Sprite
    {
        get => EngineObject.IsAbsent(_sprite) ? null : _sprite;
        set
        {
            _sprite = value;
            _dirty = true;
        }
    }

    /// <summary>Pixels whose alpha is at or below this leave the mask open.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    /// <summary>
    /// When on, the mask affects only renderers that sort after its back bound and up to its front bound
    /// (layer and order); when off, it affects everything the camera draws.
    /// </summary>
    public bool IsCustomRangeActive { get; set; }

    public int FrontSortingLayerId { get; set; }

    public int FrontSortingOrder { get; set; }

    public int BackSortingLayerId { get; set; }

    public int BackSortingOrder { get; set; }

    public SpriteMask()
    {
        IsMask = true;
    }

    protected override Material DefaultMaterial => DefaultMaterials.Mask;

    internal override bool UpdateGeometry()
    {
        var sprite = Sprite;
        if (sprite is null || EngineObject.IsAbsent(sprite.Texture))
        {
            return false;
        }

        if (_dirty || _transformVersion != Transform.Version)
        {
            WorldBounds = SpriteGeometry.Simple(sprite, sprite.LocalBounds, false, false, Transform.LocalToWorld, uint.MaxValue,
                _vertices);
            _transformVersion = Transform.Version;
            _dirty = false;
        }

        return true;
    }

    internal override void Emit(Batcher batcher, StencilMode stencil)
    {
        _material ??= new Material(DefaultMaterials.Mask) { Name = "SpriteMask (Instance)" };
        _material.SetFloat(CutoffId, AlphaCutoff);
        var mode = stencil == StencilMode.EraseMask ? StencilMode.EraseMask : StencilMode.WriteMask;
        _vertices.CopyTo(batcher.Quad(_material, Sprite!.Texture, mode));
    }

    protected internal override void OnReleased()
    {
        base.OnReleased();
        _material?.Destroy();
        _material = null;
    }
}

using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// Draws a sprite at its object's transform, tinted and optionally flipped, simple or nine-sliced. Its world
/// vertices are kept until the transform or a setting changes, so a still sprite costs only its sort.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly Vertex[] _vertices = new Vertex[16];
    private Sprite? _sprite;
    private Color _color = Color.White;
    private bool _flipX;
    private bool _flipY;
    private SpriteDrawMode _drawMode;
    private Vector2 _size = Vector2.One;
    private int _transformVersion = -1;
    private bool _dirty = true;
    private int _vertexCount;
    private float _sortZ;

    public Sprite? Sprite
    {
        get => EngineObject.IsAbsent(_sprite) ? null : _sprite;
        set => Change(ref _sprite, value);
    }

    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    public bool FlipX
    {
        get => _flipX;
        set => Change(ref _flipX, value);
    }

    public bool FlipY
    {
        get => _flipY;
        set => Change(ref _flipY, value);
    }

    public SpriteDrawMode DrawMode
    {
        get => _drawMode;
        set => Change(ref _drawMode, value);
    }

    /// <summary>The drawn size in local units when sliced.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    public SpriteSortPoint SortPoint { get; set; }

    internal override float SortZ => SortPoint == SpriteSortPoint.Pivot ? Transform.Position.Z : _sortZ;

    internal override bool UpdateGeometry()
    {
        var sprite = Sprite;
        if (sprite is null || EngineObject.IsAbsent(sprite.Texture))
        {
            _vertexCount = 0;
            return false;
        }

        var transform = Transform;
        if (!_dirty && _transformVersion == transform.Version)
        {
            return _vertexCount > 0;
        }

        var toWorld = transform.LocalToWorld;
        uint colour = _color.ToPackedRgba();
        _vertexCount = _drawMode == SpriteDrawMode.Sliced && sprite.Border != Vector4.Zero
            ? SpriteGeometry.Sliced(sprite, _size, _flipX, _flipY, toWorld, colour, _vertices)
            : SpriteGeometry.Simple(sprite, _drawMode == SpriteDrawMode.Sliced ? _size : null, _flipX, _flipY, toWorld, colour, _vertices);
        WorldBounds = SpriteGeometry.BoundsOf(_vertices.AsSpan(0, _vertexCount));
        var centre = sprite.LocalBounds.Center;
        _sortZ = Vector3.Transform(new Vector3(centre, 0), toWorld).Z;
        _transformVersion = transform.Version;
        _dirty = false;
        return _vertexCount > 0;
    }

    internal override void Emit(Batcher batcher, StencilMode stencil)
    {
        var texture = Sprite!.Texture;
        var material = DrawMaterial;
        var block = PropertyBlock?.Sheet;
        if (_vertexCount == 4)
        {
            _vertices.AsSpan(0, 4).CopyTo(batcher.Quad(material, texture, stencil, block));
        }
        else
        {
            batcher.Mesh(material, texture, stencil, _vertices.AsSpan(0, _vertexCount), SpriteGeometry.SlicedIndices, block);
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }
}

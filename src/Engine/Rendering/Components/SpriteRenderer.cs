/*
 * Setters and the transform's version decide when UpdateGeometry rebuilds the world vertices,
 * either into a four-vertex slot rented from QuadPool or into a 16-vertex array of the renderer's
 * own. The same rebuild sets the world bounds and both sort depths, so these never disagree with
 * the vertices. TryCopyQuad and Emit only read what it left behind, and both need it to have
 * returned true first, since they use the sprite without a null check.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// Draws a sprite at its object's transform, tinted and optionally flipped, simple or nine-sliced. Its world
/// vertices are kept until the transform or a setting changes, so a still sprite costs only its sort.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private int _quadSlot = -1;
    private Vertex[]? _sliced;
    private Sprite? _sprite;
    private Color _color = Color.White;
    private uint _packedColor = uint.MaxValue;
    private bool _flipX;
    private bool _flipY;
    private SpriteDrawMode _drawMode;
    private Vector2 _size = Vector2.One;
    private int _transformVersion = -1;
    private bool _dirty = true;
    /// <summary>
    /// Tells which storage is current: 0 for nothing to draw, 4 for the pooled quad, 16 for the
    /// grid in _sliced.
    /// </summary>
    private int _vertexCount;
    private float _sortZ;
    private float _pivotZ;

    public Sprite? Sprite
    {
        get => EngineObject.IsAbsent(_sprite) ? null : _sprite;
        set => Change(ref _sprite, value);
    }

    public Color Color
    {
        get => _color;
        set
        {
            Change(ref _color, value);
            _packedColor = value.ToPackedRgba();
        }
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

    /// <summary>Its quad's slot in the pool, -1 while it has none; the pool moves it to keep a camera's quads in order.</summary>
    internal int QuadSlot
    {
        get => _quadSlot;
        set => _quadSlot = value;
    }

    internal override float SortZ => SortPoint == SpriteSortPoint.Pivot ? _pivotZ : _sortZ;

    internal override bool UpdateGeometry()
    {
        var sprite = _sprite;
        if (sprite is null || sprite.IsDestroyed || sprite.Texture.IsDestroyed)
        {
            _vertexCount = 0;
            return false;
        }

        var transform = CachedTransform;
        // Setters don't touch the version and moves don't set the flag, so both must be checked.
        if (!_dirty && _transformVersion == transform.Version)
        {
            return _vertexCount > 0;
        }

        var toWorld = transform.LocalToWorld;
        uint colour = _packedColor;
        // A sliced sprite without borders takes the single-quad path, still stretched: size (4, 2)
        // with pivot (0.5, 0.5) gives a quad from (-2, -1) to (2, 1).
        if (_drawMode == SpriteDrawMode.Sliced && sprite.Border != Vector4.Zero)
        {
            _sliced ??= new Vertex[16];
            _vertexCount = SpriteGeometry.Sliced(sprite, _size, _flipX, _flipY, toWorld, colour, _sliced);
            WorldBounds = SpriteGeometry.BoundsOf(_sliced);
        }
        else
        {
            // The slot is kept through later switches to nine slices and goes back only in
            // OnReleased.
            if (_quadSlot < 0)
            {
                _quadSlot = QuadPool.Rent(this);
            }

            var local = SpriteGeometry.LocalRect(sprite, _drawMode == SpriteDrawMode.Sliced, _size);
            WorldBounds = SpriteGeometry.Simple(sprite, local, _flipX, _flipY, toWorld, colour, QuadPool.Quad(_quadSlot));
            _vertexCount = 4;
        }

        var centre = sprite.LocalBounds.Center;
        // World z of the local point (centre.X, centre.Y, 0). With M43 = 5, M13 = -1 and centre
        // (0.5, 0) it is 4.5, while the pivot stays at 5.
        _sortZ = toWorld.M43 + (centre.X * toWorld.M13) + (centre.Y * toWorld.M23);
        _pivotZ = toWorld.M43;
        _transformVersion = transform.Version;
        _dirty = false;
        return _vertexCount > 0;
    }

    internal override bool TryCopyQuad(ref DrawItem item)
    {
        // Nine slices don't fit one pool slot, so they are refused with the item untouched; Emit
        // can draw them.
        if (_vertexCount != 4)
        {
            return false;
        }

        item.QuadSlot = _quadSlot;
        item.Material = DrawMaterial;
        item.Texture = _sprite!.Texture;
        item.Block = PropertyBlock?.Sheet;
        item.Tinted = _packedColor != uint.MaxValue;
        return true;
    }

    internal override void Emit(Batcher batcher, StencilMode stencil)
    {
        var texture = _sprite!.Texture;
        var material = DrawMaterial;
        var block = PropertyBlock?.Sheet;
        if (_vertexCount == 4)
        {
            batcher.AddQuad(material, texture, stencil, QuadPool.Quad(_quadSlot), block);
        }
        else
        {
            batcher.Mesh(material, texture, stencil, _sliced, SpriteGeometry.SlicedIndices, block);
        }
    }

    protected internal override void OnReleased()
    {
        base.OnReleased();
        // Returned before the field is cleared, or the slot number would be lost. The dirty flag
        // then makes the next UpdateGeometry rent and fill a new slot.
        QuadPool.Return(_quadSlot);
        _quadSlot = -1;
        _vertexCount = 0;
        _dirty = true;
    }

    private void Change<T>(ref T field, T value)
    {
        // Assigning an equal value leaves the cached vertices valid.
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }
}

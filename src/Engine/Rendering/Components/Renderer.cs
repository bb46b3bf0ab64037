using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// Something that draws: it has a material, a place in the draw order (sorting layer, order, then world z) and
/// a world-space bounding rectangle that cameras cull by. Subclasses build their vertices and cache them until
/// their transform's <see cref="Transform.Version"/> or their own settings change.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _sharedMaterial;
    private Material? _ownMaterial;
    private int _sortingLayerId;
    private SortingGroup? _group;
    private int _groupGeneration = -1;
    private Transform? _transform;

    /// <summary>The material shared with other renderers; the built-in sprite material when none is set.</summary>
    public Material SharedMaterial
    {
        get => EngineObject.IsAbsent(_sharedMaterial) ? DefaultMaterial : _sharedMaterial!;
        set
        {
            _sharedMaterial = value;
            _ownMaterial = null;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one, made on first use.</summary>
    public Material Material
    {
        get
        {
            if (EngineObject.IsAbsent(_ownMaterial))
            {
                _ownMaterial = new Material(SharedMaterial) { Name = SharedMaterial.Name + " (Instance)" };
                _sharedMaterial = _ownMaterial;
            }

            return _ownMaterial!;
        }
        set => SharedMaterial = value;
    }

    public int SortingLayerId
    {
        get => _sortingLayerId;
        set => _sortingLayerId = SortingLayers.IsValid(value) ? value : 0;
    }

    /// <summary>An unknown name falls back to "Default".</summary>
    public string SortingLayerName
    {
        get => SortingLayers.IdToName(_sortingLayerId);
        set => SortingLayerId = Math.Max(0, SortingLayers.NameToId(value));
    }

    public int SortingOrder { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>
    /// Whether drawing raises moments on this object's components: will-render and rendered for each camera,
    /// and visibility on entering some camera's view or leaving all. Off by default, as it costs a call per draw.
    /// </summary>
    public bool RaisesDrawMoments { get; set; }

    private const int NeverDrawn = int.MinValue;

    /// <summary>Inputs of this renderer alone, set over its material's; null when it has none.</summary>
    public MaterialPropertyBlock? PropertyBlock { get; set; }

    /// <summary>Whether some camera drew it in the last frame.</summary>
    public bool IsVisible
    {
        get => DrawnInFrame == FrameRenderer.FramesRendered;
        internal set => DrawnInFrame = value ? FrameRenderer.FramesRendered : NeverDrawn;
    }

    /// <summary>
    /// The number of the rendered frame that last drew it. Frames count from 1, and a renderer never drawn is far
    /// from every frame, so that it can't pass for one drawn in the frame before the first.
    /// </summary>
    internal int DrawnInFrame { get; set; } = NeverDrawn;

    /// <summary>The world-space rectangle it covers, brought up to date first.</summary>
    public Rect Bounds
    {
        get
        {
            UpdateGeometry();
            return WorldBounds;
        }
    }

    /// <summary>The last computed bounds; valid after <see cref="UpdateGeometry"/>.</summary>
    internal Rect WorldBounds { get; set; }

    /// <summary>The z by which it sorts among renderers of the same layer and order.</summary>
    internal virtual float SortZ => Transform.Position.Z;

    /// <summary>Sprite masks draw into the stencil before anything else and are not sorted among the rest.</summary>
    internal bool IsMask { get; private protected init; }

    protected virtual Material DefaultMaterial => DefaultMaterials.Sprite;

    /// <summary>The nearest enabled sorting group above or on this object, looked up again only when groups change.</summary>
    internal SortingGroup? Group
    {
        get
        {
            if (_groupGeneration != SortingGroup.Generation)
            {
                _group = SortingGroup.FindFor(SceneObject);
                _groupGeneration = SortingGroup.Generation;
            }

            return _group;
        }
    }

    /// <summary>The object's transform, fetched once: it never changes for a component.</summary>
    internal Transform CachedTransform => _transform ??= Transform;

    /// <summary>The layer whose list of the registry holds it; -1 while it is not registered.</summary>
    internal int RegisteredLayer { get; set; } = -1;

    /// <summary>Its place in that list.</summary>
    internal int RegisteredSlot { get; set; } = -1;

    /// <summary>Recomputes vertices and bounds if anything they depend on changed; false when there is nothing to draw.</summary>
    internal abstract bool UpdateGeometry();

    /// <summary>
    /// Puts its one quad with material, texture and block into the item, when it draws as a single quad; false
    /// when it must emit itself.
    /// </summary>
    internal virtual bool TryCopyQuad(ref DrawItem item) => false;

    /// <summary>Adds its triangles to the batch.</summary>
    internal abstract void Emit(Batcher batcher, StencilMode stencil);

    protected internal override void OnEnabled() => RenderRegistry.Add(this);

    protected internal override void OnDisabled()
    {
        RenderRegistry.Remove(this);
        IsVisible = false;
    }

    protected internal override void OnParentChanged() => _groupGeneration = -1;

    internal override void OnLayerChanged() => RenderRegistry.Relayer(this);

    protected internal override void OnReleased()
    {
        RenderRegistry.Remove(this);
        _ownMaterial?.Destroy();
        _ownMaterial = null;
        _sharedMaterial = null;
    }

    /// <summary>The material to draw with, for subclasses: the shared one (or own copy).</summary>
    internal Material DrawMaterial => _sharedMaterial is { IsDestroyed: false } material ? material : DefaultMaterial;
}

using Vamtquist.Engine.Rendering;
using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>
/// The root of a tree of UI elements, which it draws as one item of the draw order (its sorting layer and order),
/// its graphics in hierarchy order. A nested canvas belongs to its parent's drawing unless it overrides sorting.
/// </summary>
[RequiresComponent(typeof(UIRect))]
public sealed partial class Canvas : Renderer
{
    private static readonly List<Canvas> _roots = [];
    private CanvasMode _mode;
    private Camera? _camera;
    private float _scaleFactor = 1;
    private bool _overrideSorting;
    private Canvas? _parentCanvas;
    private bool _parentKnown;

    [Serialized]
    public CanvasMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Reregister();
        }
    }

    /// <summary>The camera of a camera or world canvas; for world canvases, the one whose events it takes.</summary>
    [Serialized]
    public Camera? WorldCamera
    {
        get => EngineObject.IsAbsent(_camera) ? null : _camera;
        set
        {
            _camera = value;
            Reregister();
        }
    }

    /// <summary>Distance in front of the camera, in world units, of a camera canvas.</summary>
    [Serialized]
    public float PlaneDistance { get; set; } = 100;

    /// <summary>Canvas units per screen pixel; the scaler sets it. Root canvases only.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;
        set => _scaleFactor = value > 0 && float.IsFinite(value) ? value : 1;
    }

    /// <summary>Whether graphics that ask snap their geometry to whole screen pixels. Root canvases decide.</summary>
    [Serialized]
    public bool PixelPerfect { get; set; }

    /// <summary>Pixels of a sprite per canvas unit at a scale of 1.</summary>
    [Serialized]
    public float ReferencePixelsPerUnit { get; set; } = 100;

    /// <summary>A nested canvas that overrides sorting draws apart from its parent, at its own layer and order.</summary>
    [Serialized]
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            UIHierarchy.Changed();
            Reregister();
        }
    }

    /// <summary>The canvas above this one, or null for a root.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            if (!_parentKnown || EngineObject.IsAbsent(_parentCanvas))
            {
                _parentCanvas = Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();
                _parentKnown = true;
            }

            return _parentCanvas;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
            {
                canvas = parent;
            }

            return canvas;
        }
    }

    /// <summary>The order it sorts by: its own when root or overriding, otherwise its parent's.</summary>
    public int RenderOrder => IsDrawRoot ? SortingOrder : ParentCanvas!.RenderOrder;

    /// <summary>Whether it draws as an item of its own: a root, or a nested canvas that overrides sorting.</summary>
    internal bool IsDrawRoot => IsRootCanvas || _overrideSorting;

    /// <summary>How it is drawn in fact: a camera canvas with no camera draws as overlay.</summary>
    internal bool DrawsAsOverlay
    {
        get
        {
            var root = RootCanvas;
            return root._mode == CanvasMode.Overlay || (root._mode == CanvasMode.Camera && root.WorldCamera is null);
        }
    }

    /// <summary>The camera events on it are seen through; null for overlay.</summary>
    public Camera? EventCamera => DrawsAsOverlay ? null : RootCanvas.WorldCamera ?? Camera.Main;

    internal static List<Canvas> Roots => _roots;

    protected internal override void OnEnabled()
    {
        _parentKnown = false;
        CanvasUpdates.Install();
        UIHierarchy.Changed();
        Reregister();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        _roots.Remove(this);
        UIHierarchy.Changed();
    }

    protected internal override void OnParentChanged()
    {
        base.OnParentChanged();
        _parentKnown = false;
        UIHierarchy.Changed();
        Reregister();
    }

    protected internal override void OnReleased()
    {
        _roots.Remove(this);
        UIHierarchy.Changed();
        base.OnReleased();
    }

    /// <summary>Draw roots are either drawn by the cameras, as renderers, or in the overlay pass after them.</summary>
    private void Reregister()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        RenderRegistry.Remove(this);
        _roots.Remove(this);
        if (!IsDrawRoot)
        {
            return;
        }

        _roots.Add(this);
        if (!DrawsAsOverlay)
        {
            RenderRegistry.Add(this);
        }
    }
}

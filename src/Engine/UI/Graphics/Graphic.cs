using Vamtquist.Engine.Rendering;
using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>
/// Something a canvas draws: a coloured mesh in its rectangle, built by <see cref="BuildMesh"/> only after something
/// marked it dirty, then passed through the mesh effects on its object. Subclasses build other meshes.
/// </summary>
[RequiresComponent(typeof(UIRect))]
public partial class Graphic : Component, IRectListener
{
    private static readonly MeshBuilder Builder = new();
    private static readonly List<IMeshEffect> Effects = [];
    private readonly CallbackList _verticesDirtied = new();
    private readonly CallbackList _layoutDirtied = new();
    private readonly CallbackList _materialDirtied = new();
    private Color _color = Color.White;
    private Material? _material;
    private Canvas? _canvas;
    private bool _canvasKnown;
    private bool _verticesDirty = true;
    private GraphicVertex[] _mesh = [];
    private ushort[] _indices = [];
    private int _meshVertexCount;
    private int _indexCount;

    [Serialized]
    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Whether pointer raycasts can hit it.</summary>
    [Serialized]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether masks above it clip it.</summary>
    [Serialized]
    public bool Maskable { get; set; } = true;

    public UIRect Rect => (UIRect)Transform;

    /// <summary>The nearest canvas on this object or above it, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (!_canvasKnown || EngineObject.IsAbsent(_canvas))
            {
                _canvas = SceneObject.GetComponentInParent<Canvas>();
                _canvasKnown = true;
            }

            return _canvas;
        }
    }

    /// <summary>The material set on it, or the default UI material.</summary>
    [Serialized]
    public virtual Material Material
    {
        get => EngineObject.IsAbsent(_material) ? DefaultMaterials.Sprite : _material!;
        set
        {
            if (!ReferenceEquals(_material, value))
            {
                _material = value;
                SetMaterialDirty();
            }
        }
    }

    /// <summary>Whether a material of its own was set, rather than the default.</summary>
    protected bool IsMaterialSet => !EngineObject.IsAbsent(_material);

    /// <summary>The material it is drawn with: <see cref="Material"/>, as masks and modifiers change it.</summary>
    public virtual Material MaterialForRendering => Material;

    /// <summary>The texture its mesh samples; white by default.</summary>
    public virtual Texture MainTexture => DefaultTextures.White;

    /// <summary>Its place in its canvas's drawing, back to front, as of the last frame drawn; -1 when not drawn.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>Moves on with every built mesh, so that copies of it know when they are stale.</summary>
    internal int MeshVersion { get; private set; }

    internal bool IsVerticesDirty => _verticesDirty;

    internal ReadOnlySpan<GraphicVertex> MeshVertices => _mesh.AsSpan(0, _meshVertexCount);

    internal ReadOnlySpan<ushort> MeshIndices => _indices.AsSpan(0, _indexCount);

    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Asks for the mesh to be built again before the next drawing; listeners hear of it at once.</summary>
    public virtual void SetVerticesDirty()
    {
        _verticesDirty = true;
        if (IsActiveAndEnabled)
        {
            CanvasUpdates.QueueGraphic(this);
        }

        _verticesDirtied.Invoke();
    }

    public virtual void SetLayoutDirty()
    {
        if (IsActiveAndEnabled)
        {
            LayoutRebuilder.MarkForRebuild(Rect);
        }

        _layoutDirtied.Invoke();
    }

    public virtual void SetMaterialDirty() => _materialDirtied.Invoke();

    public void RegisterDirtyVerticesCallback(Action callback) => _verticesDirtied.Add(callback);

    public void UnregisterDirtyVerticesCallback(Action callback) => _verticesDirtied.Remove(callback);

    public void RegisterDirtyLayoutCallback(Action callback) => _layoutDirtied.Add(callback);

    public void UnregisterDirtyLayoutCallback(Action callback) => _layoutDirtied.Remove(callback);

    public void RegisterDirtyMaterialCallback(Action callback) => _materialDirtied.Add(callback);

    public void UnregisterDirtyMaterialCallback(Action callback) => _materialDirtied.Remove(callback);

    /// <summary>Builds the mesh now if it is dirty, without waiting for the layout phase.</summary>
    public void Rebuild()
    {
        if (!_verticesDirty)
        {
            return;
        }

        _verticesDirty = false;
        Builder.Clear();
        try
        {
            BuildMesh(Builder);
            ApplyEffects(Builder);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, DescribeForLog());
            Builder.Clear();
        }

        Store(Builder);
        Builder.Release();
        UIStatistics.CountMesh();
        MeshVersion++;
    }

    /// <summary>Builds the mesh: by default one quad over the rectangle in the graphic's colour.</summary>
    protected virtual void BuildMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        var r = Rect.Rect;
        var colour = Color32.FromColor(_color);
        Span<GraphicVertex> quad = stackalloc GraphicVertex[4];
        quad[0] = new GraphicVertex(new Vector3(r.X, r.Y, 0), colour, new Vector2(0, 0));
        quad[1] = new GraphicVertex(new Vector3(r.X, r.YMax, 0), colour, new Vector2(0, 1));
        quad[2] = new GraphicVertex(new Vector3(r.XMax, r.YMax, 0), colour, new Vector2(1, 1));
        quad[3] = new GraphicVertex(new Vector3(r.XMax, r.Y, 0), colour, new Vector2(1, 0));
        mesh.AddQuad(quad);
    }

    private void ApplyEffects(MeshBuilder mesh)
    {
        SceneObject.GetComponents(Effects);
        for (int i = 0; i < Effects.Count; i++)
        {
            if (Effects[i].IsEffectActive)
            {
                Effects[i].ModifyMesh(mesh);
            }
        }

        Effects.Clear();
    }

    private void Store(MeshBuilder mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (vertices.Length > ushort.MaxValue)
        {
            EngineLog.Warning($"{DescribeForLog()} built {vertices.Length} vertices; only the first 65535 are drawn.");
        }

        int count = Math.Min(vertices.Length, ushort.MaxValue);
        ReusedBuffers.Fit(ref _mesh, count);
        vertices[..count].CopyTo(_mesh);
        _meshVertexCount = count;
        ReusedBuffers.Fit(ref _indices, indices.Length);

        int kept = 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            if (indices[t] < count && indices[t + 1] < count && indices[t + 2] < count)
            {
                _indices[kept++] = (ushort)indices[t];
                _indices[kept++] = (ushort)indices[t + 1];
                _indices[kept++] = (ushort)indices[t + 2];
            }
        }

        _indexCount = kept;
    }
}

namespace Vamtquist;

/// <summary>
/// Visibility with a priority over a hierarchy of its own: a hide always takes effect and remembers its priority,
/// and a later show succeeds only with at least that priority. It switches the object's drawing components.
/// </summary>
public sealed class SceneObjectProperty : Component
{
    private List<SceneObjectProperty>? _children;
    private List<Component> _renderers = [];
    private List<Component> _projectors = [];
    private int _visiblePriority;
    private bool _inited;

    public delegate void VisibleChangedHandler(bool visible);

    public VisibleChangedHandler? VisibleChangedEvent;

    public SceneObjectProperty? Parent { get; set; }

    public bool Visible { get; set; }

    /// <summary>Collects the drawing components of the object and its descendants, inactive ones included.</summary>
    public void Init()
    {
        if (_inited)
        {
            return;
        }

        var all = new List<Component>();
        SceneObject.GetComponentsInChildren(all, includeInactive: true);
        _renderers = all.FindAll(IsRenderer);
        _projectors = all.FindAll(c => c.GetType().Name == "Projector");
        _inited = true;
    }

    public void Exit()
    {
        if (Parent is not null)
        {
            Parent.RemoveChild(this);
            Parent = null;
        }

        _children = null;
        _renderers = [];
        _projectors = [];
    }

    public void SetParent(SceneObjectProperty? property)
    {
        Parent?.RemoveChild(this);
        Parent = property;
        property?.AddChild(this);
    }

    public void AddChild(SceneObjectProperty property) => (_children ??= []).Add(property);

    public void RemoveChild(SceneObjectProperty property) => _children?.Remove(property);

    public void ClearChildren() => _children = null;

    /// <summary>onlySelf is passed on as false and read by nothing: the children always follow.</summary>
    public void SetVisible(bool visible, int priority, bool onlySelf = false)
    {
        if (visible && priority < _visiblePriority)
        {
            return;
        }

        bool old = Visible;
        Visible = visible;
        if (visible)
        {
            _visiblePriority = 0;
        }
        else if (priority > _visiblePriority)
        {
            _visiblePriority = priority;
        }

        foreach (Component renderer in _renderers)
        {
            renderer.Enabled = visible;
        }

        foreach (Component projector in _projectors)
        {
            projector.Enabled = visible;
        }

        if (_children is not null)
        {
            foreach (SceneObjectProperty child in _children)
            {
                child.SetVisible(visible, priority, false);
            }
        }

        if (Visible != old)
        {
            VisibleChangedEvent?.Invoke(Visible);
        }
    }

    protected override void OnCreated() => Init();

    protected override void OnDestroyed() => Exit();

    /// <summary>The engine's drawing components are its renderer kinds, which all end so in their type names.</summary>
    internal static bool IsRenderer(Component component)
    {
        for (Type? type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type.Name == "Renderer")
            {
                return true;
            }
        }

        return false;
    }
}

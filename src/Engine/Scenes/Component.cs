using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vamtquist.Engine;

/// <summary>
/// A piece of behaviour or data on a <see cref="Engine.SceneObject"/>. Subclasses override the moments they need;
/// the engine calls only those that a type overrides. Components are made by <see cref="SceneObject.AddComponent{T}"/>
/// or by instantiating a template, never with <c>new</c> alone: until then <see cref="SceneObject"/> is unset.
/// </summary>
public abstract partial class Component : EngineObject
{
    private SceneObject? _object;
    private bool _enabled = true;

    /// <summary>
    /// The slots of this component in the per-frame call lists, by <see cref="CallbackKind"/>; -1 if none.
    /// </summary>
    internal readonly int[] Slots = [-1, -1, -1];

    /// <summary>The object the component is on; reading it from a destroyed component throws.</summary>
    public SceneObject SceneObject
    {
        get
        {
            // Read by nearly every per-frame step: the failures are built elsewhere, so that this inlines.
            var owner = _object;
            if (IsDestroyed || owner is null)
            {
                ThrowNoSceneObject();
            }

            return owner;
        }
    }

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ThrowNoSceneObject()
    {
        if (IsDestroyed)
        {
            throw new DestroyedObjectException($"The {GetType().Name} of {_object?.Name} has been destroyed.");
        }

        throw new InvalidOperationException($"{GetType().Name} is not on a scene object yet: add it with AddComponent.");
    }

    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name; components have no name of their own.</summary>
    public override string Name
    {
        get => _object?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>
    /// Whether the component takes part in the frame while its object is active. Changing it calls
    /// <see cref="OnEnabled"/> or <see cref="OnDisabled"/> at once when that changes <see cref="IsActiveAndEnabled"/>.
    /// Routines and timed calls go on while a component is disabled.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || this is Transform)
            {
                return;
            }

            _enabled = value;
            if (_object is not null)
            {
                SyncLifeCycle();
            }
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>True from the first <see cref="OnCreated"/> on: until then the object has never been active.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>Destroy has been asked for and will happen at the end of the frame; finders skip it already.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal bool IsLive { get; private set; }

    internal bool IsStarted { get; private set; }

    internal ComponentType Info { get; private set; } = null!;

    internal SceneObject? ObjectOrNull => _object;

    /// <summary>
    /// Runs once, when the object is first active: inside AddComponent or Instantiate when it is already.
    /// </summary>
    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, in the frame's start phase, before the first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Runs when a component that got <see cref="OnCreated"/> is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Runs for every component that is destroyed, also one whose object was never active and so got no
    /// <see cref="OnDestroyed"/>: drop references to assets and other held resources here.
    /// </summary>
    protected internal virtual void OnReleased()
    {
    }

    /// <summary>Runs after the object or one of its ancestors was moved under another parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }

    /// <summary>Runs after the object's layer changed.</summary>
    internal virtual void OnLayerChanged()
    {
    }

    /// <summary>
    /// A moment of the application or of drawing, raised on live components; see <see cref="Moment"/>.
    /// </summary>
    protected internal virtual void OnMoment(Moment moment, bool value)
    {
    }

    internal void Attach(SceneObject owner)
    {
        _object = owner;
        Info = ComponentType.Of(GetType());
        ObjectRegistry.Add(this);
    }

    internal string DescribeForLog() => $"{GetType().Name} on {_object?.Name ?? "?"}";
}

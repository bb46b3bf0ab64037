namespace Vamtquist.Engine;

public abstract partial class Component
{
    /// <summary>Destroys the component at the end of the frame; finders skip it from now on.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending)
        {
            return;
        }

        if (this is Transform)
        {
            EngineLog.Error($"A transform cannot be destroyed alone; destroy its object ({Name}).");
            return;
        }

        IsDestroyPending = true;
        Destruction.Defer(this);
    }

    /// <summary>Destroys the component after this many seconds of game time.</summary>
    public void Destroy(float delaySeconds) => Destruction.Delay(this, delaySeconds);

    /// <summary>Destroys the component now: <see cref="OnDisabled"/>, <see cref="OnDestroyed"/> and release.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (this is Transform)
        {
            EngineLog.Error($"A transform cannot be destroyed alone; destroy its object ({Name}).");
            return;
        }

        EndLife();
        Release();
        _object?.RemoveComponent(this);
    }

    /// <summary>
    /// Brings the component's state in line with its object and its own flag: created once the object is active,
    /// live while also enabled. Safe to call at any time; callbacks may change the state again.
    /// </summary>
    internal void SyncLifeCycle()
    {
        var owner = _object;
        if (owner is null || IsDestroyed)
        {
            return;
        }

        bool objectActive = owner.ActiveInHierarchy && !owner.IsDying;
        if (!objectActive && _routines is { Count: > 0 })
        {
            StopAllRoutines();
        }

        if (objectActive && !IsCreated)
        {
            IsCreated = true;
            Call(LifeStep.Created);
            if (IsDestroyed || !owner.ActiveInHierarchy)
            {
                return;
            }
        }

        bool shouldLive = objectActive && _enabled && IsCreated;
        if (shouldLive && !IsLive)
        {
            IsLive = true;
            if (!IsStarted && !Info.HasStart)
            {
                IsStarted = true;
            }

            if (IsStarted)
            {
                JoinFrameLists();
            }
            else
            {
                LifeCycle.QueueStart(this);
            }

            Call(LifeStep.Enabled);
        }
        else if (!shouldLive && IsLive)
        {
            IsLive = false;
            LeaveFrameLists();
            Call(LifeStep.Disabled);
        }
    }

    /// <summary>Runs the start call if the component is still live and has not started.</summary>
    internal void RunStart()
    {
        if (!IsLive || IsStarted || IsDestroyed)
        {
            return;
        }

        IsStarted = true;
        Call(LifeStep.Start);
        if (IsLive && !IsDestroyed)
        {
            JoinFrameLists();
        }
    }

    /// <summary>
    /// Disables and, if it was created, calls <see cref="OnDestroyed"/>; the component stays attached.
    /// </summary>
    internal void EndLife()
    {
        if (IsLive)
        {
            IsLive = false;
            LeaveFrameLists();
            Call(LifeStep.Disabled);
        }

        if (IsCreated && !IsDestroyed && !_destroyedCalled)
        {
            _destroyedCalled = true;
            Call(LifeStep.Destroyed);
        }
    }

    /// <summary>Marks the component destroyed and frees what it holds; it must have ended its life already.</summary>
    internal void Release()
    {
        if (IsDestroyed || _released)
        {
            return;
        }

        _released = true;
        if (IsLive)
        {
            IsLive = false;
            LeaveFrameLists();
        }

        StopAllRoutines();
        CancelCalls();
        try
        {
            OnReleased();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, DescribeForLog());
        }

        MarkDestroyed();
        ObjectRegistry.Remove(this);
    }


    private bool _destroyedCalled;
    private bool _released;

    /// <summary>Runs one life-cycle call; an exception is logged and ends only that call.</summary>
    private void Call(LifeStep step)
    {
        try
        {
            switch (step)
            {
                case LifeStep.Created:
                    OnCreated();
                    break;
                case LifeStep.Enabled:
                    OnEnabled();
                    break;
                case LifeStep.Start:
                    OnStart();
                    break;
                case LifeStep.Disabled:
                    OnDisabled();
                    break;
                default:
                    OnDestroyed();
                    break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, DescribeForLog());
        }
    }

    private enum LifeStep
    {
        Created,
        Enabled,
        Start,
        Disabled,
        Destroyed,
    }

    private void JoinFrameLists()
    {
        var info = Info;
        if (info.HasFrame)
        {
            ComponentCallbacks.For(CallbackKind.Frame, info.Order).Add(this);
        }

        if (info.HasLateFrame)
        {
            ComponentCallbacks.For(CallbackKind.LateFrame, info.Order).Add(this);
        }

        if (info.HasFixedStep)
        {
            ComponentCallbacks.For(CallbackKind.FixedStep, info.Order).Add(this);
        }
    }

    private void LeaveFrameLists()
    {
        var info = Info;
        if (Slots[(int)CallbackKind.Frame] >= 0)
        {
            ComponentCallbacks.For(CallbackKind.Frame, info.Order).Remove(this);
        }

        if (Slots[(int)CallbackKind.LateFrame] >= 0)
        {
            ComponentCallbacks.For(CallbackKind.LateFrame, info.Order).Remove(this);
        }

        if (Slots[(int)CallbackKind.FixedStep] >= 0)
        {
            ComponentCallbacks.For(CallbackKind.FixedStep, info.Order).Remove(this);
        }
    }
}

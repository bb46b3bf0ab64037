/*
 * Each pointer or selection callback stores one flag and then calls ShowState, which pushes the
 * current look to the target graphic as a tint or a sprite. The look itself is not stored:
 * CurrentState works it out from the flags and IsInteractable whenever it is read. Enabling shows
 * it at once, and disabling clears the flags first. Subclasses that override a callback need to
 * call the base version, or the flags go stale.
 */
namespace Vamtquist.Engine;

/// <summary>
/// The base of interactive widgets: whether it can be used now (its own flag and the groups above it), its state
/// from the pointer and the selection, and a transition that shows that state on a target graphic.
/// </summary>
[RequiresComponent(typeof(UIRect))]
public class Selectable : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver,
    IPointerUpReceiver, ISelectReceiver, IDeselectReceiver
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _selected;
    private Graphic? _target;
    /// <summary>
    /// False while the target has not been looked up, or after it was set to null; the next read of
    /// TargetGraphic then searches this object.
    /// </summary>
    private bool _targetKnown;

    [Serialized]
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                // Gives up the selection only if this object holds it. The flag is already false
                // here, so a deselect callback run by this call shows Disabled.
                if (!value && EventHub.Current is { } hub && ReferenceEquals(hub.CurrentSelectedObject, SceneObject))
                {
                    hub.SetSelected(null);
                }

                ShowState(instant: false);
            }
        }
    }

    [Serialized]
    public Transition Transition { get; set; } = Transition.ColorTint;

    [Serialized]
    public ColorBlock Colors { get; set; } = new();

    [Serialized]
    public SpriteState SpriteState { get; set; }

    /// <summary>The graphic the transition changes; the one on this object unless set.</summary>
    [Serialized]
    public Graphic? TargetGraphic
    {
        get
        {
            // The search is repeated while the target is absent, so a Graphic added or replaced
            // later is still found.
            if (!_targetKnown || EngineObject.IsAbsent(_target))
            {
                _target = SceneObject.GetComponent<Graphic>();
                _targetKnown = true;
            }

            return _target;
        }
        set
        {
            _target = value;
            // Null does not mean "no target": it clears the flag, and the ShowState call below
            // falls back to this object's own Graphic.
            _targetKnown = value is not null;
            ShowState(instant: true);
        }
    }

    public Image? Image
    {
        get => TargetGraphic as Image;
        set => TargetGraphic = value;
    }

    /// <summary>Whether it reacts now: its own flag and every group above it allow it.</summary>
    public virtual bool IsInteractable() => _interactable && UIGroup.AllowsInteraction(SceneObject);

    /// <summary>
    /// The order of the tests is the priority. A selected widget under the pointer shows Selected,
    /// not Highlighted, and one that is held while the pointer leaves drops from Pressed to
    /// Selected or Normal.
    /// </summary>
    public SelectionState CurrentState => !IsInteractable() ? SelectionState.Disabled
        : _pointerDown && _pointerInside ? SelectionState.Pressed
        : _selected ? SelectionState.Selected
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected bool IsPointerInside => _pointerInside;

    protected bool IsPointerDown => _pointerDown;

    /// <summary>Makes it the selected object of the current event hub.</summary>
    public virtual void Select()
    {
        if (EventHub.Current is { AlreadySelecting: false } hub)
        {
            hub.SetSelected(SceneObject);
        }
    }

    public virtual void OnPointerEnter(PointerData data)
    {
        _pointerInside = true;
        ShowState(instant: false);
    }

    public virtual void OnPointerExit(PointerData data)
    {
        _pointerInside = false;
        ShowState(instant: false);
    }

    public virtual void OnPointerDown(PointerData data)
    {
        if (data.Button != 0)
        {
            return;
        }

        if (IsInteractable())
        {
            Select();
        }

        // Set even when the widget is not interactable. CurrentState still gives Disabled, but if
        // Interactable turns true during the press, its setter shows Pressed.
        _pointerDown = true;
        ShowState(instant: false);
    }

    public virtual void OnPointerUp(PointerData data)
    {
        _pointerDown = false;
        ShowState(instant: false);
    }

    public virtual void OnSelect(EventData data)
    {
        _selected = true;
        ShowState(instant: false);
    }

    public virtual void OnDeselect(EventData data)
    {
        _selected = false;
        ShowState(instant: false);
    }

    protected internal override void OnEnabled() => ShowState(instant: true);

    protected internal override void OnDisabled()
    {
        // Cleared so that a widget enabled again does not come back with a hover, press or
        // selection left from before.
        _pointerInside = false;
        _pointerDown = false;
        _selected = false;
        ShowState(instant: true);
    }

    /// <summary>Shows the current state through the transition.</summary>
    protected virtual void ShowState(bool instant)
    {
        var state = CurrentState;
        switch (Transition)
        {
            case Transition.ColorTint when TargetGraphic is { } graphic:
                var colors = Colors;
                // Multiplier scales all four channels, alpha included: an alpha of 0.5 with a
                // multiplier of 2 gives 1.
                graphic.CrossFadeColor(colors.For(state) * new Color(colors.Multiplier, colors.Multiplier, colors.Multiplier, colors.Multiplier),
                    instant ? 0 : colors.FadeDuration, ignoreTimeScale: true, useAlpha: true);
                break;
            // A target that is not an Image matches no case, so nothing changes on it.
            case Transition.SpriteSwap when TargetGraphic is Image image:
                image.OverrideSprite = SpriteState.For(state);
                break;
        }
    }
}

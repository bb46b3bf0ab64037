namespace Vamtquist.Engine;

/// <summary>
/// An on/off switch: a click or submit flips it, its mark graphic shows when it is on, and a group keeps at most
/// one of its toggles on. Setting <see cref="IsOn"/> from code tells the listeners when the value changes.
/// </summary>
public class Toggle : Selectable, IPointerClickReceiver, ISubmitReceiver
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _mark;

    [Serialized]
    public ComponentEvent<bool> OnValueChanged { get; set; } = new();

    /// <summary>The mark shown while on.</summary>
    [Serialized]
    public Graphic? Mark
    {
        get => EngineObject.IsAbsent(_mark) ? null : _mark;
        set
        {
            _mark = value;
            ShowMark(instant: true);
        }
    }

    [Serialized]
    public ToggleGroup? Group
    {
        get => EngineObject.IsAbsent(_group) ? null : _group;
        set
        {
            Group?.UnregisterToggle(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.RegisterToggle(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this);
                }
            }
        }
    }

    [Serialized]
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerData data)
    {
        if (data.Button == 0)
        {
            Flip();
        }
    }

    public virtual void OnSubmit(EventData data) => Flip();

    /// <summary>Sets the value; a group may refuse to let its last toggle go off.</summary>
    protected virtual void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        if (!value && Group is { } group && !group.AllowSwitchOff && group.IsOnlyOn(this))
        {
            return;
        }

        _isOn = value;
        if (value && Group is { } owner)
        {
            owner.NotifyToggleOn(this, notify);
        }

        ShowMark(instant: !notify);
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    protected virtual void ShowMark(bool instant) => Mark?.CrossFadeAlpha(_isOn ? 1 : 0, instant ? 0 : 0.1f, ignoreTimeScale: true);

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Group?.RegisterToggle(this);
        ShowMark(instant: true);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Group?.UnregisterToggle(this);
    }

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !_isOn;
        }
    }
}

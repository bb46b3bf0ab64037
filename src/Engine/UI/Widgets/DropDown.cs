namespace Vamtquist.Engine;

/// <summary>
/// A choice among texts: its caption shows the chosen one, and a click opens a list of all of them below it, one
/// button each; choosing one closes the list, and so does a press anywhere else or the back key. Setting
/// <see cref="Value"/> from code tells listeners on change.
/// </summary>
public class DropDown : Selectable, IPointerClickReceiver, ISubmitReceiver, ICancelReceiver
{
    private readonly List<string> _options = [];
    private int _value;
    private UIRect? _list;
    private SceneObject? _blocker;
    private long _cancelledFrame = -1;

    [Serialized]
    public ComponentEvent<int> OnValueChanged { get; set; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    [Serialized]
    public Label? Caption { get; set; }

    [Serialized]
    public float ItemHeight { get; set; } = 36;

    public IReadOnlyList<string> Options => _options;

    /// <summary>The option texts as content writes them and copies keep them; setting replaces every option.</summary>
    [Serialized]
    public List<string> OptionTexts
    {
        get => [.. _options];
        set
        {
            _options.Clear();
            AddOptions(value);
        }
    }

    public bool IsExpanded => _list is { IsDestroyed: false };

    /// <summary>Whether a cancel (the back key) closed the open list in this frame, which was all it did.</summary>
    public bool ClosedByCancelThisFrame => _cancelledFrame == Time.FrameCount;

    [Serialized]
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        Set(_value, notify: false);
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshCaption();
    }

    public virtual void OnPointerClick(PointerData data)
    {
        if (IsInteractable())
        {
            Toggle();
        }
    }

    public virtual void OnSubmit(EventData data)
    {
        if (IsInteractable())
        {
            Toggle();
        }
    }

    public virtual void OnCancel(EventData data)
    {
        if (IsExpanded)
        {
            _cancelledFrame = Time.FrameCount;
        }

        Hide();
    }

    /// <summary>
    /// A press outside the open list takes the selection away and closes the list; a sheet under the list takes that
    /// press, so it reaches nothing else. A press on one of the list's items is the choice, so it leaves the list to
    /// that item's click.
    /// </summary>
    public override void OnDeselect(EventData data)
    {
        base.OnDeselect(data);
        if (!PressedInList(data))
        {
            Hide();
        }
    }

    public void Show()
    {
        if (IsExpanded || _options.Count == 0)
        {
            return;
        }

        var own = (UIRect)Transform;
        var width = own.Size.X;
        var list = UIFactory.Panel("List", own, Vector2.Zero, new Vector2(width, ItemHeight * _options.Count), Color.White);
        var rect = list.Rect;
        rect.AnchorMin = new Vector2(0.5f, 0);
        rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -2);

        // Drawn over its siblings by a canvas of its own.
        var canvas = list.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerId = SceneObject.GetComponentInParent<Canvas>()?.SortingLayerId ?? 0;
        canvas.SortingOrder = 30000;
        for (int i = 0; i < _options.Count; i++)
        {
            var item = UIFactory.Button($"Item {i}", rect, new Vector2(0, (-ItemHeight * i) - (ItemHeight / 2) + (rect.Size.Y / 2)),
                new Vector2(width - 8, ItemHeight - 4), _options[i]);
            int index = i;
            item.OnClick.AddListener(() => Choose(index));
            if (i == _value)
            {
                item.Image!.Color = new Color(0.85f, 0.9f, 1f);
            }
        }

        _list = rect;
        _blocker = AddBlocker(canvas.SortingLayerId);
    }

    // Over the whole root canvas and under the list, drawn clear.
    private SceneObject? AddBlocker(int sortingLayer)
    {
        if (SceneObject.GetComponentInParent<Canvas>()?.RootCanvas is not { } root)
        {
            return null;
        }

        var sheet = UIFactory.Panel("List Blocker", root.Transform, Vector2.Zero, Vector2.Zero, new Color(0, 0, 0, 0));
        var rect = sheet.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        var canvas = sheet.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerId = sortingLayer;
        canvas.SortingOrder = 29999;
        sheet.SceneObject.AddComponent<DropDownBlocker>().Owner = this;
        return sheet.SceneObject;
    }

    public void Hide()
    {
        if (_list is { IsDestroyed: false } list)
        {
            list.SceneObject.Destroy();
        }

        if (_blocker is { IsDestroyed: false } blocker)
        {
            blocker.Destroy();
        }

        _list = null;
        _blocker = null;
    }

    protected internal override void OnDisabled()
    {
        Hide();
        base.OnDisabled();
    }

    private bool PressedInList(EventData data) =>
        data is PointerData { CurrentHit: { IsValid: true } hit } && _list is { IsDestroyed: false } list
        && hit.SceneObject.Transform.IsChildOf(list);

    private void Toggle()
    {
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int value, bool notify)
    {
        int clamped = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        bool changed = clamped != _value;
        _value = clamped;
        RefreshCaption();
        if (changed && notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void RefreshCaption()
    {
        if (Caption is { IsDestroyed: false } caption)
        {
            caption.Value = _options.Count > _value ? _options[_value] : "";
        }
    }
}

namespace Vamtquist.Engine;

/// <summary>
/// An editable text: while focused it takes typed text, input-method composition, paste, and the editing keys,
/// shows a caret and the selection, and tells of every change and of the end of editing. Each typed or pasted
/// UTF-16 unit passes the character limit and the validator, which refuses a unit by returning '\0'.
/// </summary>
public partial class InputBox : Selectable, IPointerClickReceiver, IDragBeginReceiver, IDragReceiver,
    ISelectedUpdateReceiver, ISubmitReceiver
{
    private string _text = "";
    private Label? _label;
    private int _caret;
    private int _anchor;
    private int _limit;
    private long _endedFrame = -1;

    [Serialized]
    public ComponentEvent<string> OnValueChanged { get; set; } = new();

    [Serialized]
    public ComponentEvent<string> OnEndEdit { get; set; } = new();

    [Serialized]
    public ComponentEvent<string> OnTextSubmitted { get; set; } = new();

    /// <summary>The label that shows the text; rich text is switched off in it, so tags show as typed.</summary>
    [Serialized]
    public Label? TextComponent
    {
        get => EngineObject.IsAbsent(_label) ? null : _label;
        set
        {
            _label = value;
            if (value is not null)
            {
                value.SupportRichText = false;
            }

            Refresh();
        }
    }

    /// <summary>Shown while the text is empty and nothing is being composed.</summary>
    [Serialized]
    public Graphic? Placeholder { get; set; }

    [Serialized]
    public LineType LineType { get; set; }

    /// <summary>Called for each UTF-16 unit about to go in, with the text and the index it goes to.</summary>
    public Func<string, int, char, char>? Validator { get; set; }

    /// <summary>The most UTF-16 units the text may hold; 0 for no limit.</summary>
    [Serialized]
    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            if (_limit > 0 && _text.Length > _limit)
            {
                Text = _text[.._limit];
            }
        }
    }

    /// <summary>The text; set from code it is cut to the limit, and listeners hear of a change.</summary>
    [Serialized]
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused { get; private set; }

    /// <summary>Whether the editing ended in this frame, so that the key that ended it has done its work.</summary>
    public bool EndedEditingThisFrame => _endedFrame == Time.FrameCount;

    public bool MultiLine => LineType != LineType.SingleLine;

    /// <summary>The caret, as an index into the text between UTF-16 units.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            _anchor = _caret;
            Refresh();
        }
    }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor
    {
        get => _anchor;
        set
        {
            _anchor = Math.Clamp(value, 0, _text.Length);
            Refresh();
        }
    }

    public string SelectedText => _text.Substring(SelectionStart, SelectionEnd - SelectionStart);

    /// <summary>The text being composed by the input method while focused; it is not part of the text yet.</summary>
    public string Composition => IsFocused ? Input.CompositionString : "";

    protected int SelectionStart => Math.Min(_caret, _anchor);

    protected int SelectionEnd => Math.Max(_caret, _anchor);

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts editing: focuses, selects the box, and puts the caret at the end.</summary>
    public virtual void ActivateInputField()
    {
        if (!IsInteractable())
        {
            return;
        }

        IsFocused = true;
        MoveTextEnd(shift: false);
        if (EventHub.Current is { AlreadySelecting: false } hub && !ReferenceEquals(hub.CurrentSelectedObject, SceneObject))
        {
            hub.SetSelected(SceneObject);
        }
    }

    /// <summary>Ends editing and tells the end-edit listeners.</summary>
    public virtual void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        _endedFrame = Time.FrameCount;
        _anchor = _caret;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public void MoveTextEnd(bool shift) => MoveCaret(_text.Length, shift);

    public void MoveTextStart(bool shift) => MoveCaret(0, shift);

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        Refresh();
    }

    /// <summary>Inserts the clipboard's text at the caret, unit by unit through the limit and the validator.</summary>
    public virtual void Paste() => Insert(Input.Clipboard.Text ?? "");

    /// <summary>
    /// The press puts the caret where it lands. Keys typed before the release (a quick typist's first letters, in the
    /// frames a window takes to open) stay where they went: the release does not move the caret again.
    /// </summary>
    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        if (data.Button != 0 || !IsInteractable())
        {
            return;
        }

        if (!IsFocused)
        {
            ActivateInputField();
        }

        MoveCaret(IndexAt(data.PressPosition), shift: false);
    }

    public virtual void OnPointerClick(PointerData data)
    {
        if (IsInteractable() && !IsFocused)
        {
            ActivateInputField();
        }
    }

    public virtual void OnBeginDrag(PointerData data)
    {
        if (IsFocused)
        {
            MoveCaret(IndexAt(data.PressPosition), shift: false);
        }
    }

    public virtual void OnDrag(PointerData data)
    {
        if (IsFocused)
        {
            MoveCaret(IndexAt(data.Position), shift: true);
        }
    }

    public override void OnSelect(EventData data)
    {
        base.OnSelect(data);
        if (!IsFocused)
        {
            ActivateInputField();
        }
    }

    public override void OnDeselect(EventData data)
    {
        DeactivateInputField();
        base.OnDeselect(data);
    }

    public virtual void OnSubmit(EventData data)
    {
        // The return key that ended an edit reaches the box as a submit too; it must not start a new edit.
        if (!IsFocused && _endedFrame != Time.FrameCount)
        {
            ActivateInputField();
        }
    }

    protected internal override void OnDisabled()
    {
        DeactivateInputField();
        base.OnDisabled();
    }

    protected void MoveCaret(int index, bool shift)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        if (!shift)
        {
            _anchor = _caret;
        }

        Refresh();
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_limit > 0 && value.Length > _limit)
        {
            value = value[.._limit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        _caret = Math.Min(_caret, value.Length);
        _anchor = Math.Min(_anchor, value.Length);
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }
}

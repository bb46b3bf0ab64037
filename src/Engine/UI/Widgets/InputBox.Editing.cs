/*
 * Each frame while the box is focused, OnUpdateSelected lets ProcessKeys act on the editing keys
 * and then inserts the text typed in that frame. Additions pass through Insert, which checks them
 * unit by unit, while cuts and deletions go through Replace; both place the caret and hand the
 * finished string to SetText, which stores it and tells listeners. The selection is the span
 * between _caret and _anchor in UTF-16 units, and an edit collapses it.
 */
using System.Text;

namespace Vamtquist.Engine;

/// <summary>Typing, the editing keys and the clipboard, once a frame while the box is selected.</summary>
public partial class InputBox
{
    private readonly StringBuilder _edit = new();

    public virtual void OnUpdateSelected(EventData data)
    {
        // A box can stay selected after Return or Escape ended its editing; it then leaves the
        // event unused.
        if (!IsFocused)
        {
            return;
        }

        // Text typed after a key that ended the editing (a letter struck while Return is still down) is not the
        // box's any more.
        if (ProcessKeys() && Input.InputString.Length > 0)
        {
            Insert(Input.InputString);
        }

        RefreshComposition();
        data.Use();
    }

    /// <summary>The editing keys; false when focus was lost through one.</summary>
    protected virtual bool ProcessKeys()
    {
        bool shift = Input.Shift;
        bool control = Input.Control;
        if (control && Input.GetKeyDown("a"))
        {
            SelectAll();
        }

        if (control && Input.GetKeyDown("c") && SelectionEnd > SelectionStart)
        {
            Input.Clipboard.Text = SelectedText;
        }

        if (control && Input.GetKeyDown("x") && SelectionEnd > SelectionStart)
        {
            Input.Clipboard.Text = SelectedText;
            Replace(SelectionStart, SelectionEnd, "");
        }

        if (control && Input.GetKeyDown("v"))
        {
            Paste();
        }

        if (Struck(KeyNames.Backspace))
        {
            DeleteBackward();
        }

        if (Struck(KeyNames.Delete))
        {
            DeleteForward();
        }

        if (Struck(KeyNames.Left))
        {
            // Without shift, a selection collapses to its near end instead of stepping: with 2 to
            // 5 selected, Left goes to 2 and Right to 5.
            MoveCaret(shift || SelectionEnd == SelectionStart ? StepBack(_caret) : SelectionStart, shift);
        }

        if (Struck(KeyNames.Right))
        {
            MoveCaret(shift || SelectionEnd == SelectionStart ? StepForward(_caret) : SelectionEnd, shift);
        }

        if (Input.GetKeyDown(KeyNames.Home))
        {
            MoveTextStart(shift);
        }

        if (Input.GetKeyDown(KeyNames.End))
        {
            MoveTextEnd(shift);
        }

        if (Input.GetKeyDown(KeyNames.Return) || Input.GetKeyDown(KeyNames.KeypadEnter))
        {
            if (LineType == LineType.MultiLineNewline)
            {
                Insert("\n");
            }
            else
            {
                // Submit listeners run while the box is still focused, before the end-edit
                // listeners that DeactivateInputField calls. Returning false then drops this
                // frame's typed text.
                OnTextSubmitted.Invoke(_text);
                DeactivateInputField();
                return false;
            }
        }

        if (Input.GetKeyDown(KeyNames.Escape))
        {
            DeactivateInputField();
            return false;
        }

        return true;
    }

    // The keys that edit or move keep doing so while held, as often as the platform repeats them.
    private static bool Struck(string key) => Input.GetKeyDown(key) || Input.GetKeyRepeat(key);

    /// <summary>Puts text in at the caret over the selection, dropping units the limit or the validator refuse.</summary>
    protected void Insert(string typed)
    {
        _edit.Clear();
        _edit.Append(_text, 0, SelectionStart);
        int tail = SelectionEnd;
        foreach (char raw in typed)
        {
            char c = raw;
            if ((c == '\n' || c == '\r') && !MultiLine)
            {
                continue;
            }

            if (c == '\r')
            {
                c = '\n';
            }

            // The text after the selection counts as already present. With a limit of 5 and "bc"
            // selected in "abcd", one unit stays on each side, so three more fit.
            if (_limit > 0 && _edit.Length + (_text.Length - tail) >= _limit)
            {
                break;
            }

            if (Validator is { } validate)
            {
                c = validate(_edit.ToString() + _text[tail..], _edit.Length, c);
                if (c == '\0')
                {
                    continue;
                }
            }

            _edit.Append(c);
        }

        int caret = _edit.Length;
        _edit.Append(_text, tail, _text.Length - tail);
        string result = _edit.ToString();
        // Set before SetText so that its listeners find the caret after the insertion. The Refresh
        // below is needed when the text comes out unchanged, as SetText then returns early.
        _caret = _anchor = caret;
        SetText(result, notify: true);
        Refresh();
    }

    private void DeleteBackward()
    {
        if (SelectionEnd > SelectionStart)
        {
            Replace(SelectionStart, SelectionEnd, "");
        }
        else if (_caret > 0)
        {
            Replace(StepBack(_caret), _caret, "");
        }
    }

    private void DeleteForward()
    {
        if (SelectionEnd > SelectionStart)
        {
            Replace(SelectionStart, SelectionEnd, "");
        }
        else if (_caret < _text.Length)
        {
            Replace(_caret, StepForward(_caret), "");
        }
    }

    private void Replace(int start, int end, string with)
    {
        string result = string.Concat(_text.AsSpan(0, start), with, _text.AsSpan(end));
        // SetText only clamps the caret, so it is placed first: Backspace at 3 in "abcd" gives
        // "abd" with the caret at 2, where clamping alone would leave it at 3.
        _caret = _anchor = start + with.Length;
        SetText(result, notify: true);
        Refresh();
    }

    // A surrogate pair moves and deletes as one.
    private int StepBack(int index) =>
        index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? index - 2 : Math.Max(0, index - 1);

    /// <summary>
    /// The first test keeps both reads inside the text, and at its end the index stays put.
    /// </summary>
    private int StepForward(int index) =>
        index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1])
            ? index + 2 : Math.Min(_text.Length, index + 1);
}

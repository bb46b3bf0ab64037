using System.Collections;
using System.Text.RegularExpressions;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// An input field that refuses emoji: each typed or pasted unit that matches one of its patterns is dropped.
/// Pressing into a field whose caret sits inside the text after a loss of focus puts the caret at the end.
/// </summary>
[LuaExport]
public class UIDealEmojiInput : InputBox
{
    /// <summary>Any half of a surrogate pair (everything outside the basic plane, most emoji), then the dingbats.</summary>
    private static readonly string[] DefaultPatterns = [@"\p{Cs}", @"[\u2702-\u27B0]"];

    public List<string> _patterns = [];

    public bool bNeedMoveTextEnd = true;

    public void AddPatterns(string s) => _patterns.Add(s);

    public bool IsMatchEmoji(string s)
    {
        foreach (string pattern in _patterns)
        {
            if (Regex.IsMatch(s, pattern))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The character to insert: NUL, which the field drops, for a refused one.</summary>
    public char OnValidateInputFunc(string text, int charIndex, char addedChar) =>
        _patterns.Count > 0 && IsMatchEmoji(addedChar.ToString()) ? '\0' : addedChar;

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        if (!bNeedMoveTextEnd)
        {
            return;
        }

        if (Text.Length == 0 || (CaretPosition != 0 && CaretPosition != Text.Length))
        {
            bNeedMoveTextEnd = false;
            StartRoutine(MoveTextEnd_NextFrame());
        }
    }

    public override void OnDeselect(EventData data)
    {
        base.OnDeselect(data);
        bNeedMoveTextEnd = true;
    }

    public IEnumerator MoveTextEnd_NextFrame()
    {
        yield return null;
        MoveTextEnd(shift: false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (string pattern in DefaultPatterns)
        {
            AddPatterns(pattern);
        }

        Validator = OnValidateInputFunc;
    }
}

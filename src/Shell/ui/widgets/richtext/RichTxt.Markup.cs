using System.Text.RegularExpressions;
using Vamtquist;

namespace Brisvane.tc;

/// <summary>
/// The rewrite of the label's text into the output text: splits, the label's own tags turned into ranges, and
/// links turned into coloured text. Every range keeps its exact character indices in the output text.
/// </summary>
public partial class RichTxt
{
    private const string RuleText = " \n \n";
    private readonly PositionMap _linkMap = new();

    /// <summary>The output text of a label text, with the range and link lists filled.</summary>
    public string BuildOutput(string text)
    {
        // The range lists now describe this text, whatever the label shows.
        _outputOf = null;
        string str = text.Replace("&nbsp;", "", StringComparison.Ordinal)
            .Replace("#f1c4f>", "#f1cf4f>", StringComparison.Ordinal);
        str = SplitLine(str, COLOR_HEAD_FLAG, COLOR_END_FLAG);
        str = SplitLine(str, SIZE_HEAD_FLAG, SIZE_END_FLAG);
        str = SplitSigleMark(str, HR_FLAG);
        str = SplitSigleMark(str, "\n");
        str = Filter(str);
        return GetHyperlinks(str);
    }

    /// <summary>Turns the label's own tags into ranges, one tag a pass, until none that it can read is left.</summary>
    public string Filter(string str)
    {
        customUnderlineIndexList.Clear();
        customStrikelineIndexList.Clear();
        customMarkIndexList.Clear();
        customHRIndexList.Clear();
        while (true)
        {
            int u = str.IndexOf(UNDERLINE_HEAD_FLAG, StringComparison.Ordinal);
            int s = str.IndexOf(STRIKE_HEAD_FLAG, StringComparison.Ordinal);
            int uEnd = str.IndexOf(UNDERLINE_END_FLAG, StringComparison.Ordinal);
            int sEnd = str.IndexOf(STRIKE_END_FLAG, StringComparison.Ordinal);
            int m = str.IndexOf(MARK_HEAD_FLAG, StringComparison.Ordinal);
            int mEnd = str.IndexOf(MARK_END_FLAG, StringComparison.Ordinal);
            int h = str.IndexOf(HR_FLAG, StringComparison.Ordinal);
            if (u == -1 && s == -1 && m == -1 && h == -1)
            {
                return str;
            }

            if (h != -1)
            {
                str = Edit(str, h, HR_FLAG.Length, RuleText);
                customHRIndexList.Add(new CustomLineIndex(h + 2, 0, GetColor(str, h, 7, 100)));
            }
            else if (u != -1 && (s == -1 || u < s) && uEnd > u)
            {
                str = TakeRange(str, u, UNDERLINE_HEAD_FLAG, uEnd, UNDERLINE_END_FLAG, customUnderlineIndexList);
            }
            else if (s != -1 && (u == -1 || s < u) && sEnd > s)
            {
                str = TakeRange(str, s, STRIKE_HEAD_FLAG, sEnd, STRIKE_END_FLAG, customStrikelineIndexList);
            }
            else if (!TakeMark(ref str, m, mEnd))
            {
                return str;
            }
        }
    }

    private string TakeRange(string str, int head, string headFlag, int end, string endFlag, List<CustomLineIndex> into)
    {
        int length = end - head - headFlag.Length;
        var colour = GetColor(str, head, 7, 100);
        str = Edit(str, end, endFlag.Length, "");
        str = Edit(str, head, headFlag.Length, "");
        into.Add(new CustomLineIndex(head, length - 1, colour));
        return str;
    }

    // A mark head must be longer than 14 characters and hold no "<"; otherwise tag handling stops.
    private bool TakeMark(ref string str, int m, int end)
    {
        if (m == -1 || end == -1 || end < m)
        {
            return false;
        }

        int close = str.IndexOf('>', m);
        int headLength = close - m + 1;
        if (close == -1 || headLength <= 14 || str.IndexOf('<', m + 1, close - m - 1) != -1)
        {
            return false;
        }

        int length = end - close - 1;
        var colour = GetColorInMark(str, m, MARK_HEAD_FLAG.Length, 0.3f);
        str = Edit(str, end, MARK_END_FLAG.Length, "");
        str = Edit(str, m, headLength, "");
        var record = new CustomLineIndex(m, length - 1, colour) { lineHeight = FontSize };
        customMarkIndexList.Add(record);
        return true;
    }

    /// <summary>Replaces a piece of the text and moves every range recorded so far with the text after it.</summary>
    private string Edit(string str, int at, int length, string with)
    {
        int delta = with.Length - length;
        Shift(customUnderlineIndexList, at, length, delta);
        Shift(customStrikelineIndexList, at, length, delta);
        Shift(customMarkIndexList, at, length, delta);
        Shift(customHRIndexList, at, length, delta);
        return Replace(str, at, length, with);
    }

    private static void Shift(List<CustomLineIndex> records, int at, int length, int delta)
    {
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            record.begin = Moved(record.begin, at, length, delta);
            record.end = Moved(record.end, at, length, delta);
            records[i] = record;
        }
    }

    private static int Moved(int position, int at, int length, int delta) =>
        position >= at + length ? position + delta : position >= at ? at : position;

    /// <summary>Links become their text in the link colour; their ranges are the indices of that text.</summary>
    public string GetHyperlinks(string str)
    {
        m_HrefInfos.Clear();
        _linkMap.Clear();
        s_TextBuilder.Clear();
        var c = Color32.FromColor(HREF_COLOR);
        string colourHead = $"{COLOR_HEAD_FLAG}#{c.R:X2}{c.G:X2}{c.B:X2}>";
        int p = 0;
        foreach (Match match in s_HrefRegex.Matches(str))
        {
            s_TextBuilder.Append(str, p, match.Index - p);
            var text = match.Groups[2];
            _linkMap.Add(match.Index, text.Index, s_TextBuilder.Length, s_TextBuilder.Length + colourHead.Length);
            s_TextBuilder.Append(colourHead);
            var link = new HrefInfo { name = match.Groups[1].Value, textStart = s_TextBuilder.Length };
            s_TextBuilder.Append(str, text.Index, text.Length);
            link.textEnd = s_TextBuilder.Length;
            int visibleStart = VisibleCount(s_TextBuilder.ToString(0, link.textStart));
            link.startIndex = 4 * visibleStart;
            link.endIndex = 4 * (visibleStart + VisibleCount(text.Value));
            m_HrefInfos.Add(link);
            _linkMap.Add(text.Index + text.Length, match.Index + match.Length, s_TextBuilder.Length,
                s_TextBuilder.Length + COLOR_END_FLAG.Length);
            s_TextBuilder.Append(COLOR_END_FLAG);
            p = match.Index + match.Length;
        }

        s_TextBuilder.Append(str, p, str.Length - p);
        MoveRanges(customUnderlineIndexList);
        MoveRanges(customStrikelineIndexList);
        MoveRanges(customMarkIndexList);
        MoveRanges(customHRIndexList);
        string output = s_TextBuilder.ToString();
        ReusedBuffers.Release(s_TextBuilder);
        return output;
    }

    private void MoveRanges(List<CustomLineIndex> records)
    {
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            bool empty = record.length < 0;
            record.begin = _linkMap.Map(record.begin, atStart: true);
            record.end = empty ? record.begin - 1 : _linkMap.Map(record.end + 1, atStart: false) - 1;
            record.length = record.end - record.begin;
            records[i] = record;
        }
    }

    /// <summary>Characters that draw a glyph: not tags, line feeds, or spaces before a line feed.</summary>
    private static int VisibleCount(string text)
    {
        int count = text.Length;
        foreach (var tag in s_AllMarkRegex.EnumerateMatches(text))
        {
            count -= tag.Length;
        }

        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                count -= i > 0 && text[i - 1] == ' ' ? 2 : 1;
            }
        }

        return count;
    }

    /// <summary>The colour in effect at a position: the innermost colour head open there, or the label's colour.</summary>
    public Color GetColor(string str, int beginIndex, int length, float alpha)
    {
        FindProperty(str, beginIndex, COLOR_HEAD_FLAG, COLOR_END_FLAG, clrBeginStack);
        if (clrBeginStack.Count == 0)
        {
            return Color;
        }

        int head = clrBeginStack.Peek() + length;
        int close = str.IndexOf('>', head);
        return EncodeColor(close == -1 ? "" : str[head..close], alpha / 100);
    }

    /// <summary>
    /// The heads open at a position, innermost on top: one scan in text order up to the position, pushing at each
    /// head and dropping the latest at each end, so that successive spans each read as their own.
    /// </summary>
    public static void FindProperty(string str, int startIndex, string headFlag, string endFlag, Stack<int> beginStack)
    {
        beginStack.Clear();
        int from = 0;
        while (true)
        {
            int head = IndexOf(str, headFlag, from);
            int end = IndexOf(str, endFlag, from);
            bool headFirst = head != -1 && head < startIndex && (end == -1 || head < end);
            bool endFirst = !headFirst && end != -1 && end < startIndex;
            if (headFirst)
            {
                beginStack.Push(head);
                from = head + headFlag.Length;
            }
            else if (endFirst)
            {
                beginStack.TryPop(out _);
                from = end + endFlag.Length;
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>The colour a mark head at beginIndex writes: from after its flag of this length to its ">".</summary>
    public Color GetColorInMark(string str, int beginIndex, int length, float alpha)
    {
        int close = str.IndexOf('>', beginIndex + length);
        return EncodeColor(close == -1 ? "" : str[(beginIndex + length)..close], alpha);
    }

    /// <summary>A colour written in a tag; the label's colour when empty, transparent black when unreadable.</summary>
    public Color EncodeColor(string colorCode, float alpha)
    {
        if (colorCode.Length == 0)
        {
            return Color;
        }

        if (!HtmlColor.TryParse(colorCode, out var parsed))
        {
            return new Color(0, 0, 0, 0);
        }

        Color colour = parsed;
        return parsed.A == 255 ? colour with { A = alpha } : colour;
    }
}

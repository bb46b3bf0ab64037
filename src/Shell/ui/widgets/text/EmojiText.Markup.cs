using System.Text.RegularExpressions;

namespace Vamtquist;

/// <summary>
/// The label's rewriting: links become their text, emoji codes their placeholder, and every link and emoji keeps
/// its exact place in the final text, so that clicks and pictures land on the glyphs they belong to.
/// </summary>
public partial class EmojiText
{
    private static readonly Regex ColourHead = Pattern("<color=(.+?)>");
    private static readonly Regex SizeHead = Pattern("<size=(.+?)>");
    private static readonly Regex LinkHead = Pattern("<a href=(.+?)>");

    private static readonly Regex AnyTag = Pattern("<color=.+?>|</color>|<size=.+?>|</size>|<a href=.+?>|</a>|</?b>|</?i>");

    private static readonly string[] PlainTags = ["</color>", "</size>", "</a>", "<b>", "</b>", "<i>", "</i>"];

    /// <summary>The text without tags, line breaks, tabs and spaces: one character a glyph the generator draws.</summary>
    public static string ReplaceRichText(string str)
    {
        str = ColourHead.Replace(str, "");
        str = str.Replace("</color>", "", StringComparison.Ordinal);
        str = SizeHead.Replace(str, "");
        str = str.Replace("</size>", "", StringComparison.Ordinal);
        str = LinkHead.Replace(str, "");
        for (int i = 2; i < PlainTags.Length; i++)
        {
            str = str.Replace(PlainTags[i], "", StringComparison.Ordinal);
        }

        return str.Replace("\n", "", StringComparison.Ordinal).Replace("\t", "", StringComparison.Ordinal)
            .Replace("\r", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal);
    }

    private static Regex Pattern(string pattern) =>
        new(pattern, RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    /// <summary>Replaces each link by its text and records where that text lies in the result.</summary>
    protected string ParseHref(string content)
    {
        s_buffer.Clear();
        m_HrefInfos.Clear();
        int p = 0;
        foreach (Match match in s_HrefRegex.Matches(content))
        {
            s_buffer.Append(content, p, match.Index - p);
            var text = match.Groups[2];
            var link = new HrefInfo { name = match.Groups[1].Value, textStart = s_buffer.Length };
            s_buffer.Append(content, text.Index, text.Length);
            link.textEnd = s_buffer.Length;
            m_HrefInfos.Add(link);
            p = match.Index + match.Length;
        }

        s_buffer.Append(content, p, content.Length - p);
        string result = s_buffer.ToString();
        ReusedBuffers.Release(s_buffer);
        return result;
    }

    /// <summary>
    /// Replaces each code the table holds by the placeholder, then moves the link ranges to the final text and
    /// numbers links and emoji by visible characters of that text.
    /// </summary>
    protected string ParseEmoji(string content)
    {
        m_emojiDic.Clear();
        _emojiAtCharacter.Clear();
        _replacements.Clear();
        s_buffer.Clear();
        var table = EmojiIndex;
        int p = 0;
        foreach (Match match in regex.Matches(content))
        {
            var code = match.Groups[2];
            if (!code.Success || table is null || !table.TryGetValue(code.Value, out var info))
            {
                continue;
            }

            s_buffer.Append(content, p, match.Index - p);
            s_buffer.Append(SYMBOLE);
            int placeholder = s_buffer.Length - "</size>".Length - 1;
            _emojiAtCharacter[placeholder] = info;
            _replacements.Add(match.Index, match.Index + match.Length, s_buffer.Length - SYMBOLE.Length, s_buffer.Length);
            p = match.Index + match.Length;
        }

        s_buffer.Append(content, p, content.Length - p);
        string result = s_buffer.ToString();
        ReusedBuffers.Release(s_buffer);
        NumberPlacements(result);
        return result;
    }

    private void NumberPlacements(string result)
    {
        CountVisible(result);
        foreach (var (character, info) in _emojiAtCharacter)
        {
            m_emojiDic[_visibleBefore[character]] = info;
        }

        for (int i = 0; i < m_HrefInfos.Count; i++)
        {
            var link = m_HrefInfos[i];
            link.textStart = _replacements.Map(link.textStart, atStart: true);
            link.textEnd = _replacements.Map(link.textEnd, atStart: false);
            int start = _visibleBefore[link.textStart];
            int length = _visibleBefore[link.textEnd] - start;
            link.startIndex = 4 * start;
            link.endIndex = 4 * (start + length - 1) + 3;
        }
    }

    // For every position of the text, how many visible characters stand before it; one pass over the text.
    private void CountVisible(string text)
    {
        if (_visibleBefore.Length < text.Length + 1)
        {
            _visibleBefore = new int[text.Length + 1];
        }

        int count = 0;
        int position = 0;
        foreach (var tag in AnyTag.EnumerateMatches(text))
        {
            for (; position < tag.Index; position++)
            {
                _visibleBefore[position] = count;
                count += IsBlank(text[position]) ? 0 : 1;
            }

            for (; position < tag.Index + tag.Length; position++)
            {
                _visibleBefore[position] = count;
            }
        }

        for (; position < text.Length; position++)
        {
            _visibleBefore[position] = count;
            count += IsBlank(text[position]) ? 0 : 1;
        }

        _visibleBefore[text.Length] = count;
    }

    private static bool IsBlank(char c) => c is '\n' or '\t' or '\r' or ' ';
}

using System.Globalization;

namespace Vamtquist.Engine.Text;

/// <summary>
/// Turns a text into units with the style in force at each. Tags are color (a colour as
/// <see cref="HtmlColor"/> reads it), size (a size in generator units), b and i, nested freely; each closing tag
/// ends the latest open tag of its kind. A tag that does not parse, or closes nothing, is drawn as text; tags still
/// open at the end close there. One pass, no backtracking: any text parses in time linear in its length.
/// </summary>
internal sealed class RichTextParser
{
    // Longer heads are no tags; this bounds the look-ahead at each "<".
    private const int MaxTagLength = 64;
    private const float MaxTagSize = 1000;

    private readonly List<Color32> _colors = [];
    private readonly List<float> _sizes = [];
    private int _bold;
    private int _italic;

    public void Parse(string text, in TextGenerationSettings settings, List<TextUnit> units)
    {
        units.Clear();
        _colors.Clear();
        _sizes.Clear();
        _bold = _italic = 0;
        var unit = default(TextUnit);
        for (int i = 0; i < text.Length; i++)
        {
            if (settings.RichText && text[i] == '<' && TryTag(text, i, out int end))
            {
                for (int j = i; j <= end; j++)
                {
                    units.Add(new TextUnit { Kind = UnitKind.Tag, Size = CurrentSize(settings), Color = settings.Color });
                }

                i = end;
                continue;
            }

            unit.Size = CurrentSize(settings);
            unit.Style = settings.FontStyle | (_bold > 0 ? FontStyle.Bold : 0) | (_italic > 0 ? FontStyle.Italic : 0);
            unit.Color = _colors.Count == 0 ? settings.Color : Tint(_colors[^1], settings.Color);
            unit.Codepoint = Font.CodepointAt(text, i);
            unit.Kind = KindOf(unit.Codepoint);
            units.Add(unit);
            if (unit.Codepoint > 0xFFFF)
            {
                units.Add(unit with { Kind = UnitKind.Trail });
                i++;
            }
        }
    }

    private float CurrentSize(in TextGenerationSettings settings) => _sizes.Count == 0 ? settings.FontSize : _sizes[^1];

    // A tag's colour replaces the base colour; the alphas multiply, so a faded text fades its coloured spans too.
    private static Color32 Tint(Color32 tag, Color32 baseColor) =>
        tag with { A = (byte)((tag.A * baseColor.A + 127) / 255) };

    private static UnitKind KindOf(int c) => c switch
    {
        '\n' => UnitKind.LineBreak,
        '\t' => UnitKind.Tab,
        ' ' or 0x1680 or (>= 0x2000 and <= 0x2006) or (>= 0x2008 and <= 0x200A) or 0x205F or 0x3000 => UnitKind.Space,
        < 0x20 or 0x7F or (>= 0x200B and <= 0x200F) or 0x2060 or 0xFEFF => UnitKind.Invisible,
        _ => UnitKind.Glyph,
    };

    private bool TryTag(string text, int start, out int end)
    {
        end = -1;
        int limit = Math.Min(text.Length, start + MaxTagLength);
        for (int j = start + 1; j < limit; j++)
        {
            char c = text[j];
            if (c == '>')
            {
                end = j;
                break;
            }

            if (c is '<' or '\n')
            {
                return false;
            }
        }

        return end > start && Apply(text.AsSpan(start + 1, end - start - 1));
    }

    private bool Apply(ReadOnlySpan<char> head)
    {
        if (head.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            _bold++;
            return true;
        }

        if (head.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            _italic++;
            return true;
        }

        if (head.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            return Close(ref _bold);
        }

        if (head.Equals("/i", StringComparison.OrdinalIgnoreCase))
        {
            return Close(ref _italic);
        }

        if (head.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            return Pop(_colors);
        }

        if (head.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            return Pop(_sizes);
        }

        if (TryValue(head, "color=", out var colorText) && HtmlColor.TryParse(colorText, out var color))
        {
            _colors.Add(color);
            return true;
        }

        if (TryValue(head, "size=", out var sizeText)
            && float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out float size)
            && size > 0 && size <= MaxTagSize)
        {
            _sizes.Add(size);
            return true;
        }

        return false;
    }

    private static bool TryValue(ReadOnlySpan<char> head, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!head.StartsWith(name, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        value = head[name.Length..];
        if (value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0])
        {
            value = value[1..^1];
        }

        return true;
    }

    private static bool Close(ref int depth)
    {
        if (depth == 0)
        {
            return false;
        }

        depth--;
        return true;
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
        {
            return false;
        }

        stack.RemoveAt(stack.Count - 1);
        return true;
    }
}

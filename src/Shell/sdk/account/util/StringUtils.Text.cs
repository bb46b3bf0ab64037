using Vamtquist.Engine;

namespace ZorvSDK3;

public static partial class StringUtils
{
    /// <summary>
    /// The width in pixels of the text in the label's font: the glyphs are prepared at the label's size and
    /// style, then each UTF-16 unit adds the advance of its glyph at that size in the normal style.
    /// </summary>
    public static int CalculateLengthOfText(string message, Label label)
    {
        var font = label.Font;
        font.RequestCharacters(message, label.FontSize, label.FontStyle);
        float length = 0;
        foreach (char unit in message)
        {
            if (font.TryGetCharacterInfo(unit, label.FontSize, FontStyle.Normal, out var info))
            {
                length += info.Advance;
            }
        }

        return (int)length;
    }
}

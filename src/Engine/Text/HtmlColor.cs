/*
 * Converts colour text to a Color32 by way of one packed form, 0xRRGGBBAA. TryParse sends text
 * that starts with '#' to TryParseHex and looks up anything else in Names; both end in FromRgba.
 * Text that matches no form yields false and a default colour.
 */
using System.Globalization;

namespace Vamtquist.Engine;

/// <summary>
/// Reads colours as mark-up and tables write them: "#rgb", "#rgba", "#rrggbb", "#rrggbbaa", or one of the usual
/// colour names ("red", "lime", "white"...), case-insensitive.
/// </summary>
public static class HtmlColor
{
    /// <summary>
    /// "clear" parses to four zero bytes, so callers must judge success by the result, not by the
    /// colour.
    /// </summary>
    private static readonly (string Name, uint Rgba)[] Names =
    [
        ("red", 0xFF0000FF), ("cyan", 0x00FFFFFF), ("blue", 0x0000FFFF), ("darkblue", 0x0000A0FF),
        ("lightblue", 0xADD8E6FF), ("purple", 0x800080FF), ("yellow", 0xFFFF00FF), ("lime", 0x00FF00FF),
        ("fuchsia", 0xFF00FFFF), ("white", 0xFFFFFFFF), ("silver", 0xC0C0C0FF), ("grey", 0x808080FF),
        ("gray", 0x808080FF), ("black", 0x000000FF), ("orange", 0xFFA500FF), ("brown", 0xA52A2AFF),
        ("maroon", 0x800000FF), ("green", 0x008000FF), ("olive", 0x808000FF), ("navy", 0x000080FF),
        ("teal", 0x008080FF), ("aqua", 0x00FFFFFF), ("magenta", 0xFF00FFFF), ("clear", 0x00000000),
    ];

    public static bool TryParse(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#')
        {
            return TryParseHex(text[1..], out color);
        }

        foreach (var (name, rgba) in Names)
        {
            if (text.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = FromRgba(rgba);
                return true;
            }
        }

        return false;
    }

    /// <summary>The colour, or null when the text is none of the accepted forms.</summary>
    public static Color32? Parse(string? text) => text is not null && TryParse(text, out var c) ? c : null;

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color32 color)
    {
        color = default;
        // The length check caps the input at eight digits, which fit a uint; AllowHexSpecifier
        // alone refuses spaces and signs.
        if (hex.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        // Forms without alpha get an opaque one: "#f80" becomes 0xF80F, then 0xFF8800FF.
        color = hex.Length switch
        {
            3 => FromRgba(Expand(value << 4 | 0xF)),
            4 => FromRgba(Expand(value)),
            6 => FromRgba(value << 8 | 0xFF),
            _ => FromRgba(value),
        };
        return true;
    }

    // Doubles each of four 4-bit digits: 0xRGBA -> 0xRRGGBBAA.
    private static uint Expand(uint rgba4)
    {
        uint result = 0;
        for (int shift = 12; shift >= 0; shift -= 4)
        {
            uint digit = (rgba4 >> shift) & 0xF;
            // Doubling a digit multiplies it by 17, so 0 stays 0 and F reaches 255; earlier digits
            // move up one byte each round.
            result = (result << 8) | (digit << 4) | digit;
        }

        return result;
    }

    /// <summary>
    /// Each cast keeps the low byte of the shifted value, taking red from the top and alpha from
    /// the bottom.
    /// </summary>
    private static Color32 FromRgba(uint rgba) =>
        new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}

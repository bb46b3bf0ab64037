using SkiaSharp;

namespace Vamtquist.Engine.Text;

/// <summary>
/// The machine's fonts as the font manager finds them, the names that stand for one of them, and the face that draws
/// a character the asked face lacks. Faces are shared for the life of the process and never disposed.
/// </summary>
internal static class SystemFonts
{
    /// <summary>Has Latin and the Chinese ideographs; stands behind names that content expects to find.</summary>
    public const string CjkFamily = "WenQuanYi Micro Hei";

    private static readonly Dictionary<string, string> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Arial"] = CjkFamily,
        ["common_zh"] = CjkFamily,
        ["Microsoft YaHei"] = CjkFamily,
        ["SimHei"] = CjkFamily,
    };

    // Fonts may be made on loading threads; the caches are shared.
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(string, FontStyle), SKTypeface?> Families = new();
    private static readonly Dictionary<(int, FontStyle), SKTypeface?> Fallbacks = new();
    private static readonly Dictionary<SKTypeface, SKFont> Measurers = new(ReferenceEqualityComparer.Instance);
    private static SKTypeface? _cjk;
    private static bool _cjkLooked;

    /// <summary>The family a name stands for: a file's extension is dropped and aliases are followed.</summary>
    public static string Resolve(string name)
    {
        string family = Path.GetExtension(name).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc"
            ? Path.GetFileNameWithoutExtension(name)
            : name;
        return Aliases.TryGetValue(family, out string? alias) ? alias : family;
    }

    /// <summary>The installed face of that family closest to the style, or null when the family is not installed.</summary>
    public static SKTypeface? MatchFamily(string family, FontStyle style)
    {
        lock (Gate)
        {
            return MatchFamilyLocked(family, style);
        }
    }

    private static SKTypeface? MatchFamilyLocked(string family, FontStyle style)
    {
        if (Families.TryGetValue((family, style), out var known))
        {
            return known;
        }

        var face = SKFontManager.Default.MatchFamily(family, ToSkia(style));
        if (face is not null && !face.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase))
        {
            // The manager substitutes a default for unknown names; the caller wants to know it is missing.
            face = null;
        }

        if (face is null && FindLoosely(family) is { } installed)
        {
            face = SKFontManager.Default.MatchFamily(installed, ToSkia(style));
        }

        Families[(family, style)] = face;
        return face;
    }

    // File names drop the spaces of family names ("DejaVuSans.ttf"), so those are compared without them.
    private static string? FindLoosely(string family)
    {
        string wanted = Squeeze(family);
        foreach (string installed in SKFontManager.Default.GetFontFamilies())
        {
            if (Squeeze(installed).Equals(wanted, StringComparison.OrdinalIgnoreCase))
            {
                return installed;
            }
        }

        return null;
    }

    private static string Squeeze(string name) => name.Replace(" ", "").Replace("-", "").Replace("_", "");

    /// <summary>A face that has the character, Chinese first from the CJK family; null when none has it.</summary>
    public static SKTypeface? FallbackFor(int codepoint, FontStyle style)
    {
        lock (Gate)
        {
            return FallbackForLocked(codepoint, style);
        }
    }

    private static SKTypeface? FallbackForLocked(int codepoint, FontStyle style)
    {
        if (Fallbacks.TryGetValue((codepoint, style), out var known))
        {
            return known;
        }

        var face = Cjk is { } cjk && Has(cjk, codepoint) ? cjk : null;
        face ??= SKFontManager.Default.MatchCharacter(null, ToSkia(style), ["zh-Hans"], codepoint);
        if (face is not null && !Has(face, codepoint))
        {
            face = null;
        }

        Fallbacks[(codepoint, style)] = face;
        return face;
    }

    /// <summary>The face used when a name matches nothing: the CJK family, else the manager's default.</summary>
    public static SKTypeface Default(FontStyle style) => MatchFamily(CjkFamily, style) ?? SKTypeface.Default;

    private static SKTypeface? Cjk
    {
        get
        {
            if (!_cjkLooked)
            {
                _cjk = MatchFamilyLocked(CjkFamily, FontStyle.Normal);
                _cjkLooked = true;
            }

            return _cjk;
        }
    }

    /// <summary>The face's glyph for the character; 0, the missing-glyph box, when it has none.</summary>
    public static ushort GlyphOf(SKTypeface face, int codepoint)
    {
        lock (Gate)
        {
            if (!Measurers.TryGetValue(face, out var font))
            {
                font = new SKFont(face);
                Measurers[face] = font;
            }

            return font.GetGlyph(codepoint);
        }
    }

    /// <summary>Lets go of what was kept for a face that its owner is about to dispose.</summary>
    public static void Forget(SKTypeface face)
    {
        lock (Gate)
        {
            if (Measurers.Remove(face, out var font))
            {
                font.Dispose();
            }
        }
    }

    public static bool Has(SKTypeface face, int codepoint) => GlyphOf(face, codepoint) != 0;

    public static bool IsBold(SKTypeface face) => face.FontWeight >= (int)SKFontStyleWeight.SemiBold;

    public static bool IsItalic(SKTypeface face) => face.FontSlant != SKFontStyleSlant.Upright;

    private static SKFontStyle ToSkia(FontStyle style) => new(
        (style & FontStyle.Bold) != 0 ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
        SKFontStyleWidth.Normal,
        (style & FontStyle.Italic) != 0 ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
}

using SkiaSharp;
using Vamtquist.Engine.Text;

namespace Vamtquist.Engine;

// How a character becomes a glyph of some face, and how glyphs get into the atlas.
public sealed partial class Font
{
    /// <summary>The face and glyph that draw the character in the style, fallback applied.</summary>
    internal GlyphRef Resolve(int codepoint, FontStyle style)
    {
        if (_resolved.TryGetValue((codepoint, style), out var known))
        {
            return known;
        }

        var face = Styled(style);
        var plain = Styled(FontStyle.Normal);
        if (!SystemFonts.Has(face, codepoint))
        {
            face = SystemFonts.FallbackFor(codepoint, style) ?? _faces[0];
            plain = SystemFonts.FallbackFor(codepoint, FontStyle.Normal) ?? _faces[0];
        }

        // The font manager may answer a style it lacks with the plain outlines marked bold or oblique; those are
        // drawn from the plain face with the style synthesised here.
        bool sameOutlines = face.PostScriptName == plain.PostScriptName;
        bool synthBold = (style & FontStyle.Bold) != 0
            && (!SystemFonts.IsBold(face) || (sameOutlines && !SystemFonts.IsBold(plain)));
        bool synthItalic = (style & FontStyle.Italic) != 0
            && (!SystemFonts.IsItalic(face) || (sameOutlines && !SystemFonts.IsItalic(plain)));
        if (sameOutlines)
        {
            face = plain;
        }

        ushort glyph = SystemFonts.GlyphOf(face, codepoint);
        var result = new GlyphRef(SlotOf(face), glyph, synthBold, synthItalic);
        _resolved[(codepoint, style)] = result;
        return result;
    }

    /// <summary>The glyph measured at a raster size; placed in the atlas only by <see cref="Place"/>.</summary>
    internal GlyphEntry Entry(GlyphRef glyph, int pixelSize)
    {
        var key = glyph.At(pixelSize);
        if (!_glyphs.TryGetValue(key, out var entry))
        {
            entry = GlyphRasterizer.Measure(_faces[key.FaceSlot], key);
            _glyphs[key] = entry;
        }

        return entry;
    }

    /// <summary>The primary face's line measures at a raster size, in pixels.</summary>
    internal LineMetrics Lines(int pixelSize)
    {
        if (!_lineMetrics.TryGetValue(pixelSize, out var metrics))
        {
            var (ascent, descent, leading) = GlyphRasterizer.LineMetrics(_faces[0], pixelSize);
            metrics = new LineMetrics(ascent, descent, leading);
            _lineMetrics[pixelSize] = metrics;
        }

        return metrics;
    }

    /// <summary>
    /// Puts every glyph with ink into the atlas. When the atlas is full at its largest size it is cleared and this
    /// request placed again, so that all its glyphs are on one page; any that still do not fit stay off it.
    /// </summary>
    internal void Place(List<GlyphEntry> entries)
    {
        if (PlaceQuietly(entries))
        {
            RaiseRebuilt();
        }
    }

    /// <summary>As <see cref="Place"/>, but leaves the notice to the caller: true when one is due.</summary>
    internal bool PlaceQuietly(List<GlyphEntry> entries)
    {
        int rebuilds = Atlas.RebuildCount;
        if (!TryPlaceAll(entries))
        {
            Atlas.Clear();
            TryPlaceAll(entries);
        }

        return Atlas.RebuildCount != rebuilds;
    }

    private bool TryPlaceAll(List<GlyphEntry> entries)
    {
        foreach (var entry in entries)
        {
            if (entry.HasInk && entry.Generation != Atlas.Generation && !TryPlace(entry))
            {
                return false;
            }
        }

        return true;
    }

    private bool TryPlace(GlyphEntry entry)
    {
        if (!Atlas.TryReserve(entry.Width + 2 * Padding, entry.Height + 2 * Padding, out int x, out int y))
        {
            return false;
        }

        var pixels = GlyphRasterizer.Draw(_faces[entry.Key.FaceSlot], entry);
        Atlas.Write(x + Padding, y + Padding, entry.Width, entry.Height, pixels);
        entry.AtlasX = x + Padding;
        entry.AtlasY = y + Padding;
        entry.Generation = Atlas.Generation;
        return true;
    }

    private SKTypeface Styled(FontStyle style)
    {
        int index = (int)style & 3;
        return _styled[index] ??= (_family is null ? null : SystemFonts.MatchFamily(_family, style)) ?? _faces[0];
    }

    private int SlotOf(SKTypeface face)
    {
        int slot = _faces.IndexOf(face);
        if (slot < 0)
        {
            _faces.Add(face);
            slot = _faces.Count - 1;
        }

        return slot;
    }
}

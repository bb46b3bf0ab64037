using System.Runtime.InteropServices;
using Vamtquist.Engine.Text;

namespace Vamtquist.Engine;

/// <summary>
/// Lays out a text in a box and makes its mesh: one quad per drawn glyph (corners top-left, top-right,
/// bottom-right, bottom-left), the character each quad draws, one entry per UTF-16 unit of the text, and the lines.
/// Populating again with the same text and settings does nothing, and allocates nothing, until the font's atlas is
/// rebuilt. Main thread only.
/// </summary>
public sealed partial class TextGenerator
{
    private readonly TextLayout _layout = new();
    private readonly List<TextVertex> _vertices = [];
    private readonly List<int> _quadCharacters = [];
    private readonly List<TextCharacter> _characters = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<GlyphEntry> _toPlace = [];
    private string? _lastText;
    private TextGenerationSettings _lastSettings;
    private int _lastRebuild = -1;

    /// <summary>Four a drawn glyph, in generator units relative to the box's pivot.</summary>
    public IReadOnlyList<TextVertex> Vertices => _vertices;

    /// <summary>For each quad, the index in the text of the UTF-16 unit (the first, for a pair) it draws.</summary>
    public IReadOnlyList<int> QuadCharacterIndices => _quadCharacters;

    /// <summary>One entry per UTF-16 unit of the text, lines below the box included.</summary>
    public IReadOnlyList<TextCharacter> Characters => _characters;

    /// <summary>The lines that were generated: those that fit the box, or all when it may overflow.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    public ReadOnlySpan<TextVertex> VertexSpan => CollectionsMarshal.AsSpan(_vertices);

    public int VertexCount => _vertices.Count;

    public int LineCount => _lines.Count;

    /// <summary>How many UTF-16 units of the text lie on the generated lines; the rest falls below the box.</summary>
    public int CharacterCountVisible { get; private set; }

    /// <summary>The font size the last population used: the settings' own, or the one best fit chose.</summary>
    public int FontSizeUsedForBestFit { get; private set; }

    /// <summary>The box around all quads, in generator units; empty when nothing was drawn.</summary>
    public Rect Extents { get; private set; }

    /// <summary>Makes the next population generate even when nothing has changed.</summary>
    public void Invalidate() => _lastText = null;

    /// <summary>Generates the text; false when there is no font to draw it with (the output is then empty).</summary>
    public bool Populate(string? text, in TextGenerationSettings settings)
    {
        text ??= "";
        var font = settings.Font;
        if (_lastText is not null && (ReferenceEquals(text, _lastText) || text == _lastText)
            && settings == _lastSettings && font is not null && !font.IsDestroyed
            && font.Atlas.RebuildCount == _lastRebuild)
        {
            return true;
        }

        ClearOutput();
        _lastText = null;
        if (Font.IsAbsent(font))
        {
            return false;
        }

        bool rebuilt = Generate(text, settings, font!);
        TrimAfterLongText();
        _lastText = text;
        _lastSettings = settings;
        _lastRebuild = font!.Atlas.RebuildCount;
        if (rebuilt)
        {
            // Told only now, so that a listener finds this generator's output complete and current.
            font.RaiseRebuilt();
        }

        return true;
    }

    // A generator keeps what its text needs, not what its longest text once did.
    private void TrimAfterLongText()
    {
        ReusedBuffers.Trim(_vertices);
        ReusedBuffers.Trim(_quadCharacters);
        ReusedBuffers.Trim(_characters);
        ReusedBuffers.Trim(_lines);
        ReusedBuffers.Release(_toPlace);
        ReusedBuffers.Trim(_layout.Units);
        ReusedBuffers.Trim(_layout.Lines);
    }

    private void ClearOutput()
    {
        _vertices.Clear();
        _quadCharacters.Clear();
        _characters.Clear();
        _lines.Clear();
        CharacterCountVisible = 0;
        Extents = default;
    }

    private bool Generate(string text, in TextGenerationSettings settings, Font font)
    {
        var box = Sanitize(settings.GenerationExtents);
        float scale = ScaleOf(settings);
        bool wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap;
        int baseSize = Math.Max(1, settings.FontSize);
        _layout.Parse(text, settings);
        int size = settings.ResizeTextForBestFit ? BestFit(font, settings, box, scale, baseSize) : baseSize;
        FontSizeUsedForBestFit = size;
        LayOut(font, settings, size / (float)baseSize, scale, box.X, wrap);

        int visible = settings.VerticalOverflow == VerticalWrapMode.Truncate
            ? _layout.LinesWithin(box.Y)
            : _layout.Lines.Count;
        CharacterCountVisible = visible < _layout.Lines.Count ? _layout.Lines[visible].Start : text.Length;
        bool rebuilt = PlaceGlyphs(font, visible);
        Emit(settings, box, scale, visible, font.Atlas);
        return rebuilt;
    }

    private void LayOut(Font font, in TextGenerationSettings settings, float factor, float scale, float width, bool wrap)
    {
        _layout.Shape(font, factor, scale);
        float spacing = float.IsFinite(settings.LineSpacing) ? settings.LineSpacing : 1;
        _layout.Break(font, width, wrap, spacing, Math.Max(1, settings.FontSize) * factor, scale);
    }

    // The largest size in the limits at which every line fits the box; the smallest limit when none does.
    private int BestFit(Font font, in TextGenerationSettings settings, Vector2 box, float scale, int baseSize)
    {
        int low = Math.Max(1, settings.ResizeTextMinSize);
        int high = Math.Max(low, settings.ResizeTextMaxSize);
        bool wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap;
        while (low < high)
        {
            int middle = low + (high - low + 1) / 2;
            LayOut(font, settings, middle / (float)baseSize, scale, box.X, wrap);
            bool fits = _layout.LinesWithin(box.Y) == _layout.Lines.Count && (wrap || _layout.Width <= box.X + 0.01f);
            if (fits)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return low;
    }

    private bool PlaceGlyphs(Font font, int visibleLines)
    {
        _toPlace.Clear();
        var units = CollectionsMarshal.AsSpan(_layout.Units);
        int end = visibleLines == 0 ? 0 : _layout.Lines[visibleLines - 1].End;
        for (int i = 0; i < end; i++)
        {
            if (units[i].Glyph is { } glyph)
            {
                _toPlace.Add(glyph);
            }
        }

        return font.PlaceQuietly(_toPlace);
    }

    internal static float ScaleOf(in TextGenerationSettings settings) =>
        settings.ScaleFactor > 0 && float.IsFinite(settings.ScaleFactor) ? settings.ScaleFactor : 1;

    // Extents beyond this are taken as unbounded; it keeps positions finite.
    private const float MaxExtent = 1e7f;

    private static Vector2 Sanitize(Vector2 v) => new(Clamp(v.X), Clamp(v.Y));

    private static float Clamp(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, MaxExtent);
}

using System.Runtime.InteropServices;

namespace Vamtquist.Engine.Text;

/// <summary>
/// Lays out a parsed text: shapes its units at a size, breaks it into lines and stacks them. Knows nothing of the
/// box's position or of quads; the generator places the block and emits glyphs. Lists are kept between runs.
/// </summary>
internal sealed class TextLayout
{
    private const int TabSpaces = 4;

    private readonly RichTextParser _parser = new();
    private LineMetrics _lastMetrics;
    private int _lastMetricsSize = -1;
    private Font? _lastMetricsFont;

    public List<TextUnit> Units { get; } = [];
    public List<LayoutLine> Lines { get; } = [];

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    public float LineSpacing { get; private set; } = 1;

    public void Parse(string text, in TextGenerationSettings settings) => _parser.Parse(text, settings, Units);

    /// <summary>Shapes every unit with its tag size times the factor, drawn at <paramref name="scale"/>.</summary>
    public void Shape(Font font, float sizeFactor, float scale)
    {
        var units = CollectionsMarshal.AsSpan(Units);
        for (int i = 0; i < units.Length; i++)
        {
            ref var unit = ref units[i];
            float size = unit.Size * sizeFactor;
            unit.PixelSize = Font.ClampPixelSize(size * scale);
            float unclamped = MathF.Round(size * scale);
            unit.ToUnits = unclamped >= 1 && unclamped <= Font.MaxPixelSize ? 1 / scale : size / unit.PixelSize;
            unit.Glyph = null;
            unit.Advance = 0;
            if (!unit.HasWidth)
            {
                continue;
            }

            int codepoint = unit.Kind == UnitKind.Glyph ? unit.Codepoint : ' ';
            var entry = font.Entry(font.Resolve(codepoint, unit.Style), unit.PixelSize);
            unit.Advance = entry.Advance * unit.ToUnits * (unit.Kind == UnitKind.Tab ? TabSpaces : 1);
            unit.Glyph = unit.Kind == UnitKind.Glyph && entry.HasInk ? entry : null;
        }
    }

    /// <summary>Breaks into lines no wider than <paramref name="width"/> where it can, and stacks them.</summary>
    public void Break(Font font, float width, bool wrap, float lineSpacing, float baseSize, float scale)
    {
        Lines.Clear();
        LineSpacing = lineSpacing;
        var units = CollectionsMarshal.AsSpan(Units);
        int start = 0;
        while (start < units.Length)
        {
            int end = LineBreaker.FindLineEnd(units, start, wrap ? width : float.PositiveInfinity);
            AddLine(font, units, start, end, baseSize, scale);
            start = end;
        }

        if (units.Length > 0 && units[^1].Kind == UnitKind.LineBreak)
        {
            AddLine(font, units, units.Length, units.Length, baseSize, scale);
        }

        Stack();
    }

    /// <summary>The number of lines, from the first, whose bottoms are within the height.</summary>
    public int LinesWithin(float height)
    {
        int count = 0;
        foreach (var line in Lines)
        {
            // A small tolerance keeps a block measured as exactly its box's height inside it.
            if (-line.Top + line.Height > height + 0.01f)
            {
                break;
            }

            count++;
        }

        return count;
    }

    private void AddLine(Font font, Span<TextUnit> units, int start, int end, float baseSize, float scale)
    {
        var line = new LayoutLine { Start = start, End = end, InkLeft = float.PositiveInfinity };
        float x = 0;
        bool measured = false;
        for (int i = start; i < end; i++)
        {
            ref var unit = ref units[i];
            if (unit.Kind is UnitKind.Tag or UnitKind.Trail or UnitKind.Invisible)
            {
                continue;
            }

            Grow(ref line, Metrics(font, unit.PixelSize, unit.ToUnits));
            measured = true;
            if (unit.Kind == UnitKind.Glyph)
            {
                if (unit.Glyph is { } glyph)
                {
                    line.InkLeft = Math.Min(line.InkLeft, x + glyph.Left * unit.ToUnits);
                    line.InkRight = Math.Max(line.InkRight, x + (glyph.Left + glyph.Width) * unit.ToUnits);
                }

                line.Width = x + unit.Advance;
            }

            x += unit.Advance;
        }

        if (!measured)
        {
            // An empty line is as tall as a line of the size in force where it stands.
            float size = start < units.Length ? units[start].Size : baseSize;
            int pixel = Font.ClampPixelSize(size * scale);
            Grow(ref line, Metrics(font, pixel, size / pixel));
        }

        if (float.IsPositiveInfinity(line.InkLeft))
        {
            line.InkLeft = line.InkRight = 0;
        }

        Lines.Add(line);
    }

    private static void Grow(ref LayoutLine line, LineMetrics metrics)
    {
        line.Height = Math.Max(line.Height, metrics.Height);
        line.Ascent = Math.Max(line.Ascent, metrics.Ascent + metrics.Leading / 2);
    }

    private LineMetrics Metrics(Font font, int pixelSize, float toUnits)
    {
        if (pixelSize != _lastMetricsSize || !ReferenceEquals(font, _lastMetricsFont))
        {
            _lastMetrics = font.Lines(pixelSize);
            _lastMetricsSize = pixelSize;
            _lastMetricsFont = font;
        }

        return _lastMetrics.Scaled(toUnits);
    }

    private void Stack()
    {
        var lines = CollectionsMarshal.AsSpan(Lines);
        float top = 0;
        float width = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i].Top = top;
            top -= lines[i].Height * LineSpacing;
            width = Math.Max(width, lines[i].Width);
        }

        Width = width;
        Height = lines.Length == 0 ? 0 : -lines[^1].Top + lines[^1].Height;
    }
}

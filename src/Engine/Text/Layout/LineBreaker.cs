namespace Vamtquist.Engine.Text;

/// <summary>Finds where lines end in shaped units.</summary>
internal static class LineBreaker
{
    // Greedy: the line takes units until a glyph would pass the width, then ends at the last break opportunity (after
    // a space, or between glyphs where the rules allow), or before that glyph when the line has none.
    public static int FindLineEnd(Span<TextUnit> units, int start, float width)
    {
        float x = 0;
        int lastBreak = -1;
        int previousGlyph = -1;
        bool hasGlyph = false;
        for (int i = start; i < units.Length; i++)
        {
            ref var unit = ref units[i];
            switch (unit.Kind)
            {
                case UnitKind.LineBreak:
                    return i + 1;
                case UnitKind.Space or UnitKind.Tab:
                    x += unit.Advance;
                    lastBreak = i + 1;
                    previousGlyph = -1;
                    continue;
                case UnitKind.Glyph:
                    break;
                default:
                    continue;
            }

            if (previousGlyph >= 0 && LineBreakRules.CanBreakBetween(previousGlyph, unit.Codepoint))
            {
                lastBreak = i;
            }

            if (hasGlyph && x + unit.Advance > width)
            {
                return lastBreak > start ? lastBreak : i;
            }

            x += unit.Advance;
            hasGlyph = true;
            previousGlyph = unit.Codepoint;
        }

        return units.Length;
    }
}

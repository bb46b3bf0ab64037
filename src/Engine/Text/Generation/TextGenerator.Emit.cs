/*
 * Turns the lines and units held in _layout into the generator's output lists, with y up and the
 * box's pivot at the origin. Emit only appends, so the lists must be cleared, the layout broken
 * into lines and the glyphs placed in the atlas before it runs. It finds the block's top from the
 * anchor, then walks each line with a pen and hands drawable glyphs to AddQuad, which drops those
 * outside the box and grows Extents.
 */
using System.Runtime.InteropServices;
using Vamtquist.Engine.Text;

namespace Vamtquist.Engine;

// Placing the laid-out block in the box and writing the output lists.
public sealed partial class TextGenerator
{
    private void Emit(in TextGenerationSettings settings, Vector2 box, float scale, int visibleLines, GlyphAtlas atlas)
    {
        float boxLeft = -settings.Pivot.X * box.X;
        float boxTop = (1 - settings.Pivot.Y) * box.Y;
        var lines = CollectionsMarshal.AsSpan(_layout.Lines);
        var units = CollectionsMarshal.AsSpan(_layout.Units);
        // Top falls from 0, so a last visible line with Top -40 and Height 20 gives a block 60
        // high.
        float blockHeight = visibleLines == 0 ? 0 : -lines[visibleLines - 1].Top + lines[visibleLines - 1].Height;
        // The anchor counts along rows of three: 5 gives row 1 (middle) and column 2 (right).
        int row = (int)settings.Anchor / 3;
        int column = (int)settings.Anchor % 3;
        float blockTop = row switch
        {
            0 => boxTop,
            1 => boxTop - (box.Y - blockHeight) / 2,
            _ => boxTop - box.Y + blockHeight,
        };
        blockTop = Snap(blockTop, scale);
        var bounds = new Bounds(boxLeft, boxTop - box.Y, boxLeft + box.X, boxTop, settings.GenerateOutOfBounds);
        float spacing = _layout.LineSpacing;
        // Lines past visibleLines still add their characters, but no line entry and no quad.
        for (int l = 0; l < lines.Length; l++)
        {
            ref var line = ref lines[l];
            float top = blockTop + line.Top;
            float x = Snap(LineLeft(line, column, boxLeft, box.X, settings.AlignByGeometry), scale);
            float baseline = Snap(top - line.Ascent, scale);
            bool drawn = l < visibleLines;
            if (drawn)
            {
                _lines.Add(new TextLine(line.Start, line.Height, top, line.Height * (spacing - 1)));
            }

            float pen = 0;
            for (int i = line.Start; i < line.End; i++)
            {
                ref var unit = ref units[i];
                // A Trail unit reports the position of the unit before it, so it must never stand
                // at index 0.
                float cursor = unit.Kind == UnitKind.Trail ? pen - units[i - 1].Advance : pen;
                _characters.Add(new TextCharacter(new Vector2(x + cursor, top), unit.Advance));
                if (drawn && unit.Glyph is { } glyph && glyph.Generation == atlas.Generation)
                {
                    // Only the drawn position is rounded; pen keeps its fraction, so rounding
                    // errors don't add up along the line.
                    AddQuad(glyph, unit, i, Snap(x + pen, scale), baseline, bounds, atlas);
                }

                pen += unit.Advance;
            }
        }
    }

    private static float LineLeft(in LayoutLine line, int column, float boxLeft, float boxWidth, bool byGeometry)
    {
        // By geometry, ink from 2 to 12 centred in a box 20 wide starts the pen at 5 - 2 = 3,
        // which puts the ink at 5 to 15.
        float width = byGeometry ? line.InkRight - line.InkLeft : line.Width;
        float offset = byGeometry ? line.InkLeft : 0;
        return column switch
        {
            0 => boxLeft - offset,
            1 => boxLeft + (boxWidth - width) / 2 - offset,
            _ => boxLeft + boxWidth - width - offset,
        };
    }

    private void AddQuad(GlyphEntry glyph, in TextUnit unit, int index, float penX, float baseline, Bounds bounds,
        GlyphAtlas atlas)
    {
        // Glyph.Top counts downwards from the baseline: -10 at 0.5 units a pixel puts y1 at 5
        // above it.
        float x0 = penX + glyph.Left * unit.ToUnits;
        float x1 = x0 + glyph.Width * unit.ToUnits;
        float y1 = baseline - glyph.Top * unit.ToUnits;
        float y0 = y1 - glyph.Height * unit.ToUnits;
        if (!bounds.Keeps(x0, y0, x1, y1))
        {
            return;
        }

        float u0 = glyph.AtlasX / (float)atlas.Width;
        float u1 = (glyph.AtlasX + glyph.Width) / (float)atlas.Width;
        float v0 = glyph.AtlasY / (float)atlas.Height;
        float v1 = (glyph.AtlasY + glyph.Height) / (float)atlas.Height;
        _vertices.Add(new TextVertex(new Vector3(x0, y1, 0), new Vector2(u0, v1), unit.Color));
        _vertices.Add(new TextVertex(new Vector3(x1, y1, 0), new Vector2(u1, v1), unit.Color));
        _vertices.Add(new TextVertex(new Vector3(x1, y0, 0), new Vector2(u1, v0), unit.Color));
        _vertices.Add(new TextVertex(new Vector3(x0, y0, 0), new Vector2(u0, v0), unit.Color));
        // Added together with four vertices, so quad n owns vertices 4n to 4n + 3.
        _quadCharacters.Add(index);
        var quad = new Rect(x0, y0, x1 - x0, y1 - y0);
        Extents = _quadCharacters.Count == 1 ? quad : Extents.Union(quad);
    }

    // Whole device pixels keep glyph edges on texel edges, so text is drawn sharp.
    private static float Snap(float value, float scale) => MathF.Round(value * scale) / scale;

    /// <summary>The box, and whether glyphs wholly outside it are still drawn.</summary>
    private readonly record struct Bounds(float Left, float Bottom, float Right, float Top, bool KeepOutside)
    {
        /// <summary>
        /// The comparisons are strict, so a quad that merely touches the box's edge is dropped.
        /// </summary>
        public bool Keeps(float x0, float y0, float x1, float y1) =>
            KeepOutside || (x1 > Left && x0 < Right && y1 > Bottom && y0 < Top);
    }
}

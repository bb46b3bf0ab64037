/*
 * Checks the geometry RichTxt draws for its decorations and the hit areas of its links. A
 * MeshProbe captures the triangles of a label after Rebuild, and Decorations cuts off the glyph
 * part so that only the added quads remain. Expected positions come from the label's own text
 * generator and font, not from fixed numbers, so they hold for the font in use.
 */
using Brisvane.tc;

namespace Vamtquist.Tests.ui.widgets.richtext;

public sealed class RichTxtMeshTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Rebuild must follow the changes to size and text, since the probe holds only what the last
    /// build produced.
    /// </summary>
    private static (RichTxt Label, MeshProbe Probe) Label(string text, float width = 400)
    {
        var (label, probe) = MeshProbe.On<RichTxt>(new Vector2(width, 300));
        label.FontSize = 20;
        label.Value = text;
        label.Rebuild();
        return (label, probe);
    }

    // Decoration quads come after the glyphs' six vertices each, in the order underline, strike, mark, rule.
    private static List<GraphicVertex[]> Decorations(RichTxt label, MeshProbe probe)
    {
        // The generator stores four vertices for a glyph and the probe six. Two glyphs give 8 / 4
        // = 2, so 12 probe vertices are skipped.
        int glyphs = label.CachedGenerator.VertexCount / 4;
        return probe.Triangles.Skip(6 * glyphs).Chunk(6).ToList();
    }

    /// <summary>
    /// Reduces a quad to its edges without relying on vertex order. Y grows upwards, so the top is
    /// the largest value.
    /// </summary>
    private static (float Left, float Right, float Top, float Bottom) Box(GraphicVertex[] quad) =>
        (quad.Min(v => v.Position.X), quad.Max(v => v.Position.X), quad.Max(v => v.Position.Y), quad.Min(v => v.Position.Y));

    [Fact]
    public void AnUnderlineThatWrapsDrawsOneQuadUnderEachLine()
    {
        // Eight wide characters at size 20 do not fit in 100, so the text wraps and its single
        // range has to give two quads.
        var (label, probe) = Label("<u>一二三四五六七八</u>", width: 100);

        var quads = Decorations(label, probe);
        Assert.Equal(2, quads.Count);
        var lines = label.CachedGenerator.Lines;
        for (int l = 0; l < 2; l++)
        {
            var box = Box(quads[l]);
            float bottom = lines[l].TopY - lines[l].Height;
            // The line is 1.5 thick and centred on the bottom of its text line, which puts its
            // edges 0.75 above and below.
            Assert.Equal(bottom + 0.75f, box.Top, 3);
            Assert.Equal(bottom - 0.75f, box.Bottom, 3);
        }
    }

    [Fact]
    public void ARangeEndingOnALineFeedStopsBeforeIt()
    {
        var (label, probe) = Label("<u>ab\n</u>cd");

        var box = Box(Assert.Single(Decorations(label, probe)));
        // The range also contains the line feed, but the quad has to end at the right edge of b,
        // the character at index 1.
        var b = label.CachedGenerator.Characters[1];
        Assert.Equal(b.CursorPosition.X + b.Width, box.Right, 3);
    }

    [Fact]
    public void AnEmptyRangeDrawsNothing()
    {
        var (label, probe) = Label("a<u></u>b");

        Assert.Empty(Decorations(label, probe));
    }

    [Fact]
    public void ARuleSpansTheRectangleWhereverItStarts()
    {
        var (label, probe) = Label("above<hr/>below");

        var area = label.Rect.Rect;
        // Confirms that the left edge is not 0, so a rule wrongly starting at the origin could not
        // pass the next check.
        Assert.NotEqual(0, area.X);
        var box = Box(Assert.Single(Decorations(label, probe)));
        Assert.Equal((area.X, area.XMax), (box.Left, box.Right));
    }

    [Fact]
    public void DecorationsSampleTheSolidMiddleOfTheStarGlyph()
    {
        var (label, probe) = Label("<s>ab</s>");

        Assert.True(label.Font.TryGetCharacterInfo('*', label.FontSize, label.FontStyle, out var star));
        // All the vertices share one texture point, so the quad is filled evenly with whatever the
        // font atlas holds there. The texel read below must be nearly opaque, or decorations would
        // look faint.
        Assert.All(Decorations(label, probe)[0], v => Assert.Equal(star.UvCenter, new Vector2(v.Uv0.X, v.Uv0.Y)));
        var atlas = label.Font.Atlas.Texture;
        var texel = atlas.GetPixel((int)(star.UvCenter.X * atlas.Width), (int)(star.UvCenter.Y * atlas.Height));
        Assert.True(texel.A > 0.9f, $"the middle of the star glyph is {texel}");
    }

    [Fact]
    public void WordSpaceMovesTheThirdCharacterAndItsUnderlineFollows()
    {
        var (plain, plainProbe) = Label("<u>abc</u>");
        var (spaced, spacedProbe) = Label("");
        spaced.useAlign = true;
        spaced.wordSpace = 2;
        spaced.Value = "<u>abc</u>";
        spaced.Rebuild();

        // At six vertices a glyph, index 12 is the first vertex of the third one. Two gaps of 2
        // lie before it, so it moves by 4, and the underline's right edge must move by the same
        // amount.
        float moved = spacedProbe.Triangles[12].Position.X - plainProbe.Triangles[12].Position.X;
        Assert.Equal(4, moved, 3);
        Assert.Equal(Box(Decorations(plain, plainProbe)[0]).Right + 4, Box(Decorations(spaced, spacedProbe)[0]).Right, 3);
    }

    [Fact]
    public void AClickOnALinkRaisesItsTargetAndTheFirstOfOverlappingBoxesWins()
    {
        var (label, probe) = Label("ab<a href=one>cd</a>ef");
        var heard = new List<string>();
        label.onHrefClick.AddListener(heard.Add);

        // Quad 2 is the c inside the link, quad 4 is the e after it, and the last position is far
        // off the label. Only the first click may raise the target.
        label.OnPointerClick(new PointerData(null) { Position = probe.QuadCentre(2) });
        label.OnPointerClick(new PointerData(null) { Position = probe.QuadCentre(4) });
        label.OnPointerClick(new PointerData(null) { Position = new Vector2(-500, -500) });

        Assert.Equal(["one"], heard);
    }
}

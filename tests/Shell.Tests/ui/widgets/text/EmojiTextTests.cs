/*
 * Exercises EmojiText: codes from a table become placeholder glyphs carrying sheet coordinates,
 * and links keep vertex ranges and boxes that clicks are matched against. The constructor installs
 * the table through a static hook, so it has to run before a label parses text. Tests then go
 * mostly through Label, which sets a text and rebuilds at once, and Click, which hands a point to
 * the label and returns the link target. MeshProbe exposes the resulting vertices, four to a quad,
 * and index checks rest on that layout. Later tests cover snapping, broken mark-up, very long
 * texts and the route from real pointer input.
 */
namespace Vamtquist.Tests.ui.widgets.text;

public sealed class EmojiTextTests : IDisposable
{
    /// <summary>
    /// The first line is a title row and the fields are split by tabs. The empty line between the
    /// two entries must not end the load, since the theory below needs the star code that follows
    /// it.
    /// </summary>
    private const string Table = "id\tcode\tname\tx\ty\tsize\n1\t#1\tsmile\t0.25\t0.5\t0.125\n\n2\t#v7u2ic5e\tstar\t0\t0\t0.25\n";
    private readonly EngineWorld _world = new();

    /// <summary>
    /// The table source is static and outlives a test, while xUnit builds a new instance for each
    /// test. Setting it here undoes the replacement made by the test of the malformed table.
    /// </summary>
    public EmojiTextTests() => EmojiText.UseTable(() => Table);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A width of 600 keeps the short texts on one line. The explicit Rebuild makes parsed text,
    /// links and vertices available without stepping the world, and must follow the assignment of
    /// the value.
    /// </summary>
    private static (EmojiText Label, MeshProbe Probe) Label(string text, float width = 600)
    {
        var (label, probe) = MeshProbe.On<EmojiText>(new Vector2(width, 200));
        label.FontSize = 20;
        label.Value = text;
        label.Rebuild();
        return (label, probe);
    }

    /// <summary>
    /// Gives the target passed to the callback, or null for a miss, and checks that OnClick's
    /// return value agrees with whether the callback ran. The local point is used as the pointer
    /// position without conversion, so this suits labels whose own space matches pointer space.
    /// </summary>
    private static string? Click(EmojiText label, Vector2 local)
    {
        string? clicked = null;
        label.onClickLink = target => clicked = target;
        var data = new PointerData(null) { Position = local };
        bool hit = label.OnClick(data);
        Assert.Equal(hit, clicked is not null);
        return clicked;
    }

    [Fact]
    public void LinksCoverTheQuadsOfTheirTextAndClicksFindTheirTarget()
    {
        var (label, probe) = Label("ab<a href=x>cd</a>ef<a href=y>gh</a>");

        Assert.Equal("abcdefgh", label.parsedText);
        // Ranges count vertices, with the end included: "c" is quad 2 and starts at 2 * 4 = 8, "d"
        // is quad 3 and ends at 3 * 4 + 3 = 15.
        Assert.Equal((8, 15), (label.HrefInfos[0].startIndex, label.HrefInfos[0].endIndex));
        Assert.Equal((24, 31), (label.HrefInfos[1].startIndex, label.HrefInfos[1].endIndex));
        Assert.Equal("x", Click(label, probe.QuadCentre(2)));
        Assert.Equal("x", Click(label, probe.QuadCentre(3)));
        Assert.Equal("y", Click(label, probe.QuadCentre(7)));
        // Quads 4 and 5 are the "ef" between the two links.
        Assert.Null(Click(label, probe.QuadCentre(4)));
        Assert.Null(Click(label, probe.QuadCentre(5)));
    }

    [Fact]
    public void ALinkAfterAnEmojiIsHitOnItsOwnGlyphs()
    {
        // The code's raw length differs from the one placeholder it becomes; the link must not slide onto it.
        var (label, probe) = Label("#1#1<a href=x>cd</a>e");

        Assert.Equal(2, label.EmojiPlacements.Count);
        // Two emoji take quads 0 and 1, so "c" starts at vertex 8. Counting the four raw
        // characters of "#1#1" instead would give 16.
        Assert.Equal((8, 15), (label.HrefInfos[0].startIndex, label.HrefInfos[0].endIndex));
        Assert.Null(Click(label, probe.QuadCentre(1)));
        Assert.Equal("x", Click(label, probe.QuadCentre(2)));
        Assert.Equal("x", Click(label, probe.QuadCentre(3)));
        Assert.Null(Click(label, probe.QuadCentre(4)));
    }

    [Fact]
    public void AWrappedLinkHasABoxOnEachLineAndEachIsHit()
    {
        // Eight ideographs at font size 20 need roughly 160 units, so a width of 100 breaks them
        // into two lines.
        var (label, probe) = Label("<a href=w>一二三四五六七八</a>", width: 100);

        var boxes = label.HrefInfos[0].boxes;
        Assert.Equal(2, boxes.Count);
        // Y grows upwards, so the top of the second line's box may not rise above the bottom of
        // the first, give or take half a unit.
        Assert.True(boxes[1].YMax <= boxes[0].Y + 0.5f);
        Assert.Equal("w", Click(label, boxes[0].Center));
        Assert.Equal("w", Click(label, boxes[1].Center));
        // At the height of the second line but 40 units beyond its last glyph: the box must end
        // with the text.
        Assert.Null(Click(label, new Vector2(boxes[1].XMax + 40, boxes[1].Center.Y)));
    }

    [Fact]
    public void AnEmojiQuadCarriesItsSheetCellInReverseCornerOrder()
    {
        var (label, probe) = Label("abc#1d");

        // "abc" takes 0 to 2, so the emoji has key 3 and its vertices begin at 3 * 4 = 12.
        Assert.True(label.EmojiPlacements.ContainsKey(3));
        // Worked from the table's first entry: x 0.25 and y 0.5 with size 0.125 reach to 0.375 and
        // 0.625. The corners run counter-clockwise from the bottom left.
        var cell = new[] { new Vector2(0.25f, 0.5f), new(0.375f, 0.5f), new(0.375f, 0.625f), new(0.25f, 0.625f) };
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(cell[i], new Vector2(probe.Vertices[12 + i].Uv1.X, probe.Vertices[12 + i].Uv1.Y));
        }

        // Slot 0 is the placeholder's bottom-left corner, slot 3 its top-left: a square S wide on the bottom edge.
        var v = probe.Vertices;
        float side = v[13].Position.X - v[12].Position.X;
        Assert.Equal(side, v[15].Position.Y - v[12].Position.Y, 3);
        // These are the first vertices of "a", "b", "c" and "d". A zero second UV set is what
        // tells an ordinary glyph from an emoji.
        Assert.All(new[] { 0, 4, 8, 16 }, i => Assert.Equal(Vector4.Zero, v[i].Uv1));
    }

    /// <summary>
    /// "#12" yields nothing although it begins with the known "#1", whereas "#1" followed by a
    /// letter, as in "abc#1d", does count. The first and last cases hold the characters of a code
    /// inside a tag, where replacing them would destroy the colour or the link target.
    /// </summary>
    [Theory]
    [InlineData("<color=#12ff00>x</color>", 0)]
    [InlineData("#12", 0)]
    [InlineData("#1", 1)]
    [InlineData("a#v7u2ic5e", 1)]
    [InlineData("<a href=#1>go</a>", 0)]
    public void OnlyCodesTheTableHoldsOutsideTagsBecomeEmoji(string text, int emoji)
    {
        var (label, _) = Label(text);

        Assert.Equal(emoji, label.EmojiPlacements.Count);
    }

    [Fact]
    public void PreferredWidthOfACodeIsThatOfOnePlaceholder()
    {
        var (label, _) = Label("#1");
        var (plain, _) = Label(EmojiText.SYMBOLE);

        Assert.Equal(plain.PreferredWidth, label.PreferredWidth, 3);
    }

    /// <summary>
    /// The callback is registered after the first build, so that build is not counted. The second
    /// "a#1" must be recognised as equal to the raw text, although the text laid out differs from
    /// it.
    /// </summary>
    [Fact]
    public void SettingTheSameTextTwiceRewritesOnce()
    {
        var (label, _) = Label("");
        int dirtied = 0;
        label.RegisterDirtyVerticesCallback(() => dirtied++);

        label.Value = "";
        Assert.Equal(0, dirtied);
        label.Value = "a#1";
        label.Value = "a#1";
        Assert.Equal(1, dirtied);
    }

    [Fact]
    public void APixelSnappingCanvasStillDrawsEmojiMovedWithTheGlyphs()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.PixelPerfect = true;
        var (label, probe) = MeshProbe.On<EmojiText>(new Vector2(300, 100));
        label.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        // A fractional position puts the glyphs off the pixel grid, so snapping has something to
        // correct.
        label.Rect.AnchoredPosition = new Vector2(0.3f, 0.4f);
        label.FontSize = 20;
        label.Value = "a#1";
        label.Rebuild();

        // Vertex 4 opens quad 1, the emoji, whose first sheet corner is (0.25, 0.5) and therefore
        // not zero.
        Assert.NotEqual(Vector4.Zero, probe.Vertices[4].Uv1);
        var first = probe.Vertices[0].Position;
        // Snapping a point that is already on the grid leaves it in place, so an unchanged result
        // shows that the mesh was snapped.
        var snapped = label.PixelAdjustPoint(new Vector2(first.X, first.Y));
        Assert.Equal(new Vector2(first.X, first.Y), snapped, new Vector2Tolerance(1e-3f));
    }

    [Fact]
    public void ATableLineWithTooFewFieldsStopsTheLoadAndKeepsWhatCameBefore()
    {
        EmojiText.UseTable(() => "title\n1\t#1\ta\t0\t0\t0.5\n2\t#2\tb\t0\n3\t#3\tc\t0\t0\t0.5\n");

        // The entry for "#2" has four fields. The first call throws there, before "#3" is read;
        // the second returns the entries gathered so far and does not throw again.
        Assert.Throws<InvalidDataException>(() => EmojiText.GetConfig());
        Assert.Equal(["#1"], EmojiText.GetConfig().Keys);
    }

    [Fact]
    public void StrangersTextsOfBrokenMarkUpAreLaidOutWithoutFault()
    {
        string[] pieces = ["<a href=", "x>", "</a>", "#1", "#", "12", "<color=#", "ff0000>", "</color>", "<size=", "34>",
            "</size>", "\n", " ", "十", "<", ">", "#v7u2ic5e", "a"];
        // The fixed seed makes a failing text reproducible. Each run joins 1 to 49 pieces, as the
        // upper bound of Next is exclusive.
        var random = new Random(11);
        var (label, probe) = Label("");
        for (int run = 0; run < 300; run++)
        {
            label.Value = string.Concat(Enumerable.Range(0, random.Next(1, 50)).Select(_ => pieces[random.Next(pieces.Length)]));
            label.Rebuild();
            Assert.All(label.HrefInfos, link => Assert.True(link.startIndex <= link.endIndex));
        }

        // Of a long text, the bounded part that a label takes: every whole link in it.
        const string Piece = "<a href=t>#1 ab</a><color=#12";
        label.Value = string.Concat(Enumerable.Repeat(Piece, 2000));
        label.Rebuild();
        // The division counts whole pieces of 29 characters. A link is already closed after 19 of
        // them, so the equality also relies on the cut leaving fewer than 19 over.
        Assert.Equal(Engine.Label.MaxTextLength / Piece.Length, label.HrefInfos.Count);
    }

    [Fact]
    public void ARealPointerClickOnALinkGlyphReachesItsTarget()
    {
        // A world canvas where an overlay on a 1280 by 720 screen would be, so that screen and world agree.
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        var root = (UIRect)canvas.Transform;
        root.SizeDelta = new Vector2(1280, 720);
        root.LocalPosition = new Vector3(640, 360, 0);
        new SceneObject("Events").AddComponent<EventHub>();
        var obj = new SceneObject("Chat");
        var label = obj.AddComponent<EmojiText>();
        label.Rect.SetParent(root, keepWorldPose: false);
        label.Rect.SizeDelta = new Vector2(600, 100);
        label.FontSize = 24;
        var probe = obj.AddComponent<MeshProbe>();
        obj.AddComponent<ClickToLinks>();
        var clicked = new List<string>();
        label.onClickLink = clicked.Add;
        label.Value = "#1#1 see <a href=sword>[Sword]</a> or <a href=town>town</a>";
        _world.Step(2);

        // The glyphs by their characters in the laid-out text: the second emoji, the "e" before the first link,
        // that link's "[", and the "t" of the second link's text.
        var quads = label.CachedGenerator.QuadCharacterIndices.ToList();
        string text = label.parsedText;
        int Glyph(int character) => quads.IndexOf(character);
        // Searching from index 10 passes over the first emoji's placeholder. Two before "[" is the
        // last "e" of "see", with the space between them.
        int[] targets = [Glyph(text.IndexOf('十', 10)), Glyph(text.IndexOf('[') - 2), Glyph(text.IndexOf('[')), Glyph(text.LastIndexOf('t'))];
        foreach (int quad in targets)
        {
            // The probe reports points in the label's space, centred on the canvas, so half of
            // 1280 by 720 is added to reach the screen.
            var at = probe.QuadCentre(quad) + new Vector2(640, 360);
            InputEvents.PointerMoved(at);
            InputEvents.ButtonDown(0);
            _world.Step();
            InputEvents.PointerMoved(at);
            InputEvents.ButtonUp(0);
            _world.Step();
        }

        // Four clicks give two entries, in click order: the emoji and the "e" must not report a
        // link.
        Assert.Equal(["sword", "town"], clicked);
    }

    private sealed class ClickToLinks : Component, IPointerClickReceiver
    {
        public void OnPointerClick(PointerData data) => SceneObject.GetComponent<EmojiText>()!.OnClick(data);
    }

    private sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code; a constant meets
        /// that for any pair.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void AMegabyteOfCodesAndLinksIsCutBeforeItIsRewritten()
    {
        string line = string.Concat(Enumerable.Repeat("#1 <a href=x>cd</a> ", (1 << 20) / 20));

        var (label, probe) = Label(line);

        Assert.Equal(line[..Engine.Label.MaxTextLength], label.Value);
        // A piece is 20 characters long and its link closes on the 19th, so the quotient counts
        // the links that survive the cut.
        Assert.Equal(Engine.Label.MaxTextLength / 20, label.HrefInfos.Count);
        // At four vertices to a quad, the upper bound allows 16383 quads.
        Assert.InRange(probe.Vertices.Count, 1, ushort.MaxValue);
    }
}

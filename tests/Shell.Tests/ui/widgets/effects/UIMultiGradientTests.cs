/*
 * Checks how UIMultiGradient recolours and cuts up a glyph's mesh. Glyph lays out the letter "I"
 * with a given direction and colour keys, and returns a MeshProbe holding the triangles after the
 * gradient has worked on them. The tests find edges and corners by comparing vertex positions and
 * then check the colours there. Six triangle vertices stand for one uncut band, so the count tells
 * how many bands were made.
 */
namespace Vamtquist.Tests.ui.widgets.effects;

public sealed class UIMultiGradientTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The probe is added after the gradient so that it sees the changed mesh. The keys and the
    /// text are set before Rebuild, which fills the probe at once without a world step.
    /// </summary>
    private static MeshProbe Glyph(GradientDir direction, bool multiply, params (Color Colour, float Time)[] keys)
    {
        var obj = new SceneObject("Glyph");
        var label = obj.AddComponent<Label>();
        label.Rect.SizeDelta = new Vector2(100, 100);
        var gradient = label.SceneObject.AddComponent<UIMultiGradient>();
        gradient.gradientDir = direction;
        gradient.isMultiplyTextColor = multiply;
        var colourKeys = new GradientColorKey[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            colourKeys[i] = new GradientColorKey(keys[i].Colour, keys[i].Time);
        }

        // One opaque alpha key keeps alpha out of the results.
        gradient.gradientColor.SetKeys(colourKeys, [new GradientAlphaKey(1, 0)]);
        var probe = obj.AddComponent<MeshProbe>();
        label.FontSize = 40;
        label.Value = "I";
        label.Rebuild();
        return probe;
    }

    private static float Top(MeshProbe p) => p.Triangles.Max(v => v.Position.Y);

    private static float Bottom(MeshProbe p) => p.Triangles.Min(v => v.Position.Y);

    [Fact]
    public void TwoVerticalKeysColourTheTopEdgeAndTheBottomEdge()
    {
        var probe = Glyph(GradientDir.Vertical, false, (Red, 0), (Blue, 1));

        Assert.Equal(6, probe.Triangles.Count);
        float top = Top(probe);
        // With no cut, each vertex lies on the top or the bottom edge, so an exact comparison with
        // the top is enough. Time 0 is the top.
        Assert.All(probe.Triangles, v =>
            Assert.Equal(v.Position.Y == top ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255), v.Color));
    }

    [Fact]
    public void InnerKeysCutTheGlyphIntoBandsAtTheirTimes()
    {
        var green = new Color(0, 1, 0, 1);
        var probe = Glyph(GradientDir.Vertical, false, (Red, 0), (green, 0.25f), (green, 0.75f), (Blue, 1));

        // Keys at 0 and 1 fall on the edges and cut nothing; those at 0.25 and 0.75 leave three
        // bands.
        Assert.Equal(3 * 6, probe.Triangles.Count);
        float top = Top(probe);
        float height = top - Bottom(probe);
        // Turns each height into a fraction measured from the top, rounded so that vertices on the
        // same cut collapse into one value.
        var borders = probe.Triangles.Select(v => MathF.Round((top - v.Position.Y) / height, 3)).Distinct().Order();
        Assert.Equal([0f, 0.25f, 0.75f, 1f], borders);
        Assert.All(probe.Triangles.Where(v => MathF.Abs(top - v.Position.Y - (0.25f * height)) < 0.01f),
            v => Assert.Equal(new Color32(0, 255, 0, 255), v.Color));
    }

    [Fact]
    public void MultiplyingWhiteByWhiteGives254()
    {
        var probe = Glyph(GradientDir.Vertical, true, (Color.White, 0), (Color.White, 1));

        // Multiplying loses one step in each channel, alpha included, so 254 is the exact result
        // and not 255.
        Assert.All(probe.Triangles, v => Assert.Equal(new Color32(254, 254, 254, 254), v.Color));
    }

    [Fact]
    public void ASingleKeyPaintsTheGlyphFlat()
    {
        // The key sits at 0.5, away from both edges, yet its colour must reach the whole glyph
        // without a cut.
        var probe = Glyph(GradientDir.Vertical, false, (Red, 0.5f));

        Assert.Equal(6, probe.Triangles.Count);
        Assert.All(probe.Triangles, v => Assert.Equal(new Color32(255, 0, 0, 255), v.Color));
    }

    [Fact]
    public void ADiagonalRunsFromTheTopLeftCornerToTheBottomRightThroughTheMiddleColour()
    {
        var probe = Glyph(GradientDir.DiagonalLeftToRight, false, (Red, 0), (Blue, 1));

        var t = probe.Triangles;
        var topLeft = t.Where(v => v.Position.Y == Top(probe)).MinBy(v => v.Position.X);
        var bottomRight = t.Where(v => v.Position.Y == Bottom(probe)).MaxBy(v => v.Position.X);
        var topRight = t.Where(v => v.Position.Y == Top(probe)).MaxBy(v => v.Position.X);
        Assert.Equal(new Color32(255, 0, 0, 255), topLeft.Color);
        Assert.Equal(new Color32(0, 0, 255, 255), bottomRight.Color);
        // The top right corner lies halfway along the diagonal, so it mixes red and blue equally:
        // 128, 0, 128.
        Assert.Equal(new Color32(128, 0, 128, 255), topRight.Color);
    }

    [Fact]
    public void ADiagonalMiddleKeyAtOneHalfEndsTheFirstBandOnTheMiddleCorners()
    {
        var probe = Glyph(GradientDir.DiagonalLeftToRight, false, (Red, 0), (Color.White, 0.5f), (Blue, 1));

        // The band up to the middle corners, then the last band from them to the end corner.
        Assert.Equal(2 * 6, probe.Triangles.Count);
        // White is the middle key's colour, so a purely white vertex shows that the cut landed on
        // the key itself.
        Assert.Contains(probe.Triangles, v => v.Color == new Color32(255, 255, 255, 255));
    }

    [Fact]
    public void AnUnnamedDirectionRunsHorizontally()
    {
        // The cast gives a direction with no named member. Red on the left edge and blue elsewhere
        // shows that it is treated as horizontal.
        var probe = Glyph((GradientDir)7, false, (Red, 0), (Blue, 1));

        float left = probe.Triangles.Min(v => v.Position.X);
        Assert.All(probe.Triangles, v =>
            Assert.Equal(v.Position.X == left ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255), v.Color));
    }
}

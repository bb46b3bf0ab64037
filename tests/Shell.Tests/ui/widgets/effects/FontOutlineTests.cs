/*
 * Rebuilds a plain graphic with a FontOutline on it and reads the resulting triangles through a
 * MeshProbe. The outline is expected as eight shifted copies of the quad, followed by the
 * original.
 */
namespace Vamtquist.Tests.ui.widgets.effects;

public sealed class FontOutlineTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(-1f, 3f)]
    public void EightShiftedCopiesInTheEffectColourLieUnderTheGlyph(float dx, float dy)
    {
        var obj = new SceneObject("Outlined");
        var graphic = obj.AddComponent<Graphic>();
        graphic.Rect.SizeDelta = new Vector2(10, 10);
        graphic.Color = new Color(1, 1, 1, 0.5f);
        var outline = obj.AddComponent<FontOutline>();
        outline.EffectColor = new Color(1, 0, 0, 1);
        outline.EffectDistance = new Vector2(dx, dy);
        var probe = obj.AddComponent<MeshProbe>();
        graphic.Rebuild();

        var t = probe.Triangles;
        // Nine quads of two triangles make 54 vertices. The original starts at index 8 * 6 = 48,
        // and being last it is drawn on top.
        Assert.Equal(9 * 6, t.Count);
        float x = dx * 0.707f;
        float y = dy * 0.707f;
        // Diagonal copies come first, scaled by 0.707 so that they lie about as far out as the
        // straight ones. Distance (-1, 3) makes the first offset (0.707, -2.121), so the sign
        // carries through.
        Vector2[] offsets = [new(-x, -y), new(-x, y), new(x, -y), new(x, y), new(-dx, 0), new(dx, 0), new(0, -dy), new(0, dy)];
        var original = t[48].Position;
        for (int pass = 0; pass < 8; pass++)
        {
            var moved = t[6 * pass].Position - original;
            Assert.Equal(offsets[pass].X, moved.X, 4);
            Assert.Equal(offsets[pass].Y, moved.Y, 4);
            // The effect's alpha times the vertex's own: 255 × 128 / 255.
            Assert.Equal(new Color32(255, 0, 0, 128), t[6 * pass].Color);
        }

        Assert.Equal(new Color32(255, 255, 255, 128), t[48].Color);
    }
}

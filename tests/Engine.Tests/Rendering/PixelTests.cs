using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.Tests.Rendering;

public sealed class PixelTests : IDisposable
{
    public void Dispose() => HeadlessGl.Release();

    [Fact]
    public void A_quad_drawn_into_a_target_reads_back_with_row_zero_at_the_bottom()
    {
        var device = HeadlessGl.Use();
        using var target = new Disposer<RenderTarget>(new RenderTarget(8, 8));
        var batcher = new Batcher(64);
        device.BindTarget(target.Value.GetHandle(device), 0, 0, 8, 8);
        device.Clear(Color.Blue, clearColour: true, clearStencil: true);
        batcher.Begin(device, Matrix4x4.Identity);
        var quad = batcher.Quad(Material.DefaultSprite, DefaultTextures.White, StencilMode.None);
        uint red = Color.Red.ToPackedRgba();
        quad[0] = new Vertex(new Vector3(-1, -1, 0), red, Vector2.Zero);
        quad[1] = new Vertex(new Vector3(-1, 0, 0), red, Vector2.Zero);
        quad[2] = new Vertex(new Vector3(1, 0, 0), red, Vector2.Zero);
        quad[3] = new Vertex(new Vector3(1, -1, 0), red, Vector2.Zero);
        batcher.Flush();

        var pixels = new byte[8 * 8 * 4];
        target.Value.ReadPixels(pixels);

        Assert.Equal(Color.Red, PixelAt(pixels, 8, 3, 0));
        Assert.Equal(Color.Red, PixelAt(pixels, 8, 3, 3));
        Assert.Equal(Color.Blue, PixelAt(pixels, 8, 3, 4));
        Assert.Equal(Color.Blue, PixelAt(pixels, 8, 3, 7));
    }

    [Fact]
    public void Quads_past_what_16_bit_indices_reach_draw_in_one_call_each_where_it_was_placed()
    {
        var device = HeadlessGl.Use();
        using var target = new Disposer<RenderTarget>(new RenderTarget(8, 8));
        var batcher = new Batcher();
        device.BindTarget(target.Value.GetHandle(device), 0, 0, 8, 8);
        device.Clear(Color.Blue, clearColour: true, clearStencil: true);
        batcher.Begin(device, Matrix4x4.Identity);
        const int Quads = 20000;
        for (int i = 0; i < Quads; i++)
        {
            // The first quad fills the bottom half green, the last the top half red; the rest lie off the target.
            var (bottom, top, colour) = i switch
            {
                0 => (-1f, 0f, Color.Green),
                Quads - 1 => (0f, 1f, Color.Red),
                _ => (2f, 3f, Color.White),
            };
            uint packed = colour.ToPackedRgba();
            var quad = batcher.Quad(Material.DefaultSprite, DefaultTextures.White, StencilMode.None);
            quad[0] = new Vertex(new Vector3(-1, bottom, 0), packed, Vector2.Zero);
            quad[1] = new Vertex(new Vector3(-1, top, 0), packed, Vector2.Zero);
            quad[2] = new Vertex(new Vector3(1, top, 0), packed, Vector2.Zero);
            quad[3] = new Vertex(new Vector3(1, bottom, 0), packed, Vector2.Zero);
        }

        batcher.Flush();
        var pixels = new byte[8 * 8 * 4];
        target.Value.ReadPixels(pixels);

        Assert.Equal(1, batcher.Flushes);
        Assert.Equal(Color.Green, PixelAt(pixels, 8, 3, 1));
        Assert.Equal(Color.Red, PixelAt(pixels, 8, 3, 6));
    }

    internal static Color PixelAt(byte[] rgba, int width, int x, int y)
    {
        int at = ((y * width) + x) * 4;
        return Color.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }
}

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

    internal static Color PixelAt(byte[] rgba, int width, int x, int y)
    {
        int at = ((y * width) + x) * 4;
        return Color.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }
}

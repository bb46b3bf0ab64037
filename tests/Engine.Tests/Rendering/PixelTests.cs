/*
 * Draws through the batcher on a real GL device into an 8 × 8 target, then reads the pixels back
 * to check where each quad landed. Each test takes the shared context, binds and clears the
 * target, begins the batcher with an identity matrix so that vertices are given straight in clip
 * space, and flushes before reading. The cases cover row order, a batch too large for 16-bit
 * indices, and many draws in a row that mix plain quads with indexed meshes.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.Tests.Rendering;

public sealed class PixelTests : IDisposable
{
    /// <summary>
    /// The context stays current on the thread that took it, so it is handed back after each test,
    /// even a failed one; the next test may run on another thread.
    /// </summary>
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
        // The corners span the full width and y from -1 to 0, the lower half of clip space, which
        // is rows 0 to 3 of the 8.
        quad[0] = new Vertex(new Vector3(-1, -1, 0), red, Vector2.Zero);
        quad[1] = new Vertex(new Vector3(-1, 0, 0), red, Vector2.Zero);
        quad[2] = new Vertex(new Vector3(1, 0, 0), red, Vector2.Zero);
        quad[3] = new Vertex(new Vector3(1, -1, 0), red, Vector2.Zero);
        batcher.Flush();

        var pixels = new byte[8 * 8 * 4];
        target.Value.ReadPixels(pixels);

        Assert.Equal(Color.Red, PixelAt(pixels, 8, 3, 0));
        Assert.Equal(Color.Red, PixelAt(pixels, 8, 3, 3));
        // Rows 3 and 4 lie on either side of the quad's top edge, so a picture upside down or a
        // row out would fail here.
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
        // At four vertices a quad this makes 80000, while a 16-bit index reaches only 65536
        // vertices, or 16384 quads.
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

        // One flush shows that the batch was not split; the two colours show that the first and
        // last quads, on either side of the index limit, both kept their own vertices.
        Assert.Equal(1, batcher.Flushes);
        Assert.Equal(Color.Green, PixelAt(pixels, 8, 3, 1));
        Assert.Equal(Color.Red, PixelAt(pixels, 8, 3, 6));
    }

    [Fact]
    public void Many_draws_of_one_frame_each_land_where_placed_though_together_they_outgrow_the_streaming_buffers()
    {
        var device = HeadlessGl.Use();
        using var target = new Disposer<RenderTarget>(new RenderTarget(8, 8));
        var batcher = new Batcher();
        device.BindTarget(target.Value.GetHandle(device), 0, 0, 8, 8);
        device.Clear(Color.Black, clearColour: true, clearStencil: true);
        batcher.Begin(device, Matrix4x4.Identity);
        // Two triangles that share the diagonal from corner 0 to corner 2, in the corner order
        // that Place writes.
        ushort[] quadIndices = [0, 1, 2, 2, 3, 0];
        for (int pixel = 0; pixel < 64; pixel++)
        {
            // A thousand quads a draw, all off the target but one, which covers its own pixel; every other draw
            // lists that one as a mesh, so that it is indexed.
            for (int i = 0; i < 999; i++)
            {
                // Place puts x = 9 at 9 / 4 - 1 = 1.25, beyond the clip edge at 1, so these quads
                // fill the buffers without touching a pixel.
                Place(batcher.Quad(Material.DefaultSprite, DefaultTextures.White, StencilMode.None), 9, 9, Color.White);
            }

            var colour = ColourOf(pixel);
            if (pixel % 2 == 0)
            {
                Place(batcher.Quad(Material.DefaultSprite, DefaultTextures.White, StencilMode.None), pixel % 8, pixel / 8, colour);
            }
            else
            {
                var corners = new Vertex[4];
                Place(corners, pixel % 8, pixel / 8, colour);
                batcher.Mesh(Material.DefaultSprite, DefaultTextures.White, StencilMode.None, corners, quadIndices);
            }

            // A flush for each pixel makes 64 draws of a thousand quads, about 256000 vertices in
            // all; a later draw that overwrote an earlier one's data too soon would spoil that
            // pixel.
            batcher.Flush();
        }

        var pixels = new byte[8 * 8 * 4];
        target.Value.ReadPixels(pixels);

        for (int pixel = 0; pixel < 64; pixel++)
        {
            Assert.Equal(ColourOf(pixel), PixelAt(pixels, 8, pixel % 8, pixel / 8));
        }

        // Red is at most 63 × 4 = 252, so no cast overflows, and each of the 64 pixels gets a
        // colour of its own that shows if two are swapped.
        static Color ColourOf(int pixel) => Color.FromBytes((byte)(pixel * 4), (byte)(255 - pixel), 128, 255);

        static void Place(Span<Vertex> quad, int x, int y, Color colour)
        {
            // Pixel (x, y) of 8 × 8 in clip space.
            float left = (x / 4f) - 1;
            // Clip space is 2 wide over 8 pixels, so a pixel is 0.25: pixel 10 is x = 2, y = 1,
            // with its corner at (-0.5, -0.75).
            float bottom = (y / 4f) - 1;
            uint packed = colour.ToPackedRgba();
            quad[0] = new Vertex(new Vector3(left, bottom, 0), packed, Vector2.Zero);
            quad[1] = new Vertex(new Vector3(left, bottom + 0.25f, 0), packed, Vector2.Zero);
            quad[2] = new Vertex(new Vector3(left + 0.25f, bottom + 0.25f, 0), packed, Vector2.Zero);
            quad[3] = new Vertex(new Vector3(left + 0.25f, bottom, 0), packed, Vector2.Zero);
        }
    }

    /// <summary>
    /// Reads tightly packed rows of four bytes a pixel, with row zero first; in a picture 8 wide,
    /// pixel (3, 4) starts at byte (4 × 8 + 3) × 4 = 140.
    /// </summary>
    internal static Color PixelAt(byte[] rgba, int width, int x, int y)
    {
        int at = ((y * width) + x) * 4;
        return Color.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }
}

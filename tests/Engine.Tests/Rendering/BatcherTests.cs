/*
 * Checks how Batcher gathers quads and meshes into draws, by reading back what a RecordingDevice
 * was given. After Begin, geometry collects until a state changes, the buffer fills or Flush is
 * called, so each test ends with Flush to send the last batch. Capacity counts vertices, four to a
 * quad. A batch of quads alone is drawn with a fixed index pattern and marked Quads; a mesh in the
 * batch makes it carry its own indices.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.Tests.Rendering;

public sealed class BatcherTests : IDisposable
{
    private readonly RecordingDevice _device = new();
    private readonly Texture _a = new(2, 2);
    private readonly Texture _b = new(2, 2);
    private readonly Material _other = new(Material.DefaultSprite);

    /// <summary>
    /// Field initialisers run before this body, so the textures and the material are made before
    /// Graphics has a device.
    /// </summary>
    public BatcherTests() => Graphics.Initialise(_device, 16, 16);

    /// <summary>
    /// The assets go before Shutdown, while the device is still there.
    /// </summary>
    public void Dispose()
    {
        _a.Destroy();
        _b.Destroy();
        _other.Destroy();
        Graphics.Shutdown();
    }

    [Fact]
    public void Quads_that_share_every_state_go_out_in_one_draw()
    {
        var batcher = Begin();
        for (int i = 0; i < 100; i++)
        {
            batcher.Quad(Material.DefaultSprite, _a, StencilMode.None);
        }

        batcher.Flush();

        var draw = Assert.Single(_device.Draws);
        // Each quad is four vertices and six indices, two triangles that share an edge.
        Assert.Equal(400, draw.Vertices.Length);
        Assert.Equal(600, draw.Indices.Length);
        Assert.Equal(1, batcher.Flushes);
    }

    [Fact]
    public void A_change_of_texture_material_or_stencil_flushes_and_is_counted()
    {
        var batcher = Begin();
        batcher.Quad(Material.DefaultSprite, _a, StencilMode.None);
        batcher.Quad(Material.DefaultSprite, _a, StencilMode.None);
        batcher.Quad(Material.DefaultSprite, _b, StencilMode.None);
        batcher.Quad(_other, _b, StencilMode.None);
        batcher.Quad(_other, _b, StencilMode.InsideMask);
        batcher.Quad(_other, _b, StencilMode.InsideMask);
        batcher.Flush();

        // Texture, material and stencil change once each, which sends three batches, and the final
        // Flush sends the fourth. Repeating the same state adds none.
        Assert.Equal(4, batcher.Flushes);
        Assert.Equal([8, 4, 4, 8], _device.Draws.ConvertAll(d => d.Vertices.Length));
        Assert.Equal(StencilMode.InsideMask, _device.Draws[3].Stencil);
    }

    [Fact]
    public void Mesh_indices_count_from_the_vertices_already_in_the_batch()
    {
        var batcher = Begin();
        batcher.Quad(Material.DefaultSprite, _a, StencilMode.None);
        batcher.Mesh(Material.DefaultSprite, _a, StencilMode.None, new Vertex[3], [0, 1, 2]);
        batcher.Flush();

        var draw = Assert.Single(_device.Draws);
        // The quad takes vertices 0 to 3, so the mesh's 0, 1, 2 are shifted by four.
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6], draw.Indices);
    }

    [Fact]
    public void Quads_alone_are_not_bound_by_16_bit_indices_and_a_mesh_makes_the_batch_indexed()
    {
        var batcher = new Batcher();
        batcher.Begin(_device, Matrix4x4.Identity);
        // 80000 vertices are more than a 16-bit index can address (65536), yet they must still go
        // out as one draw.
        for (int i = 0; i < 20000; i++)
        {
            batcher.Quad(Material.DefaultSprite, _a, StencilMode.None);
        }

        // Past the 16-bit indices, a mesh cannot join: the quads go out first.
        batcher.Mesh(Material.DefaultSprite, _a, StencilMode.None, new Vertex[3], [0, 1, 2]);
        batcher.Quad(Material.DefaultSprite, _a, StencilMode.None);
        batcher.Flush();

        Assert.Equal([(80000, true), (7, false)], _device.Draws.ConvertAll(d => (d.Vertices.Length, d.Quads)));
        // The last quad starts at vertex 79996, so its second triangle is that start plus 2, 3 and
        // 0.
        Assert.Equal([79998, 79999, 79996], _device.Draws[0].Indices[^3..]);
        // The mesh opened the new batch with vertices 0 to 2, so the quad after it starts at 3.
        Assert.Equal([0, 1, 2, 3, 4, 5, 5, 6, 3], _device.Draws[1].Indices);
    }

    [Theory]
    [InlineData(false, 1024, new[] { 12 }, new[] { 1 })]
    [InlineData(true, 1024, new[] { 11 }, new[] { 0 })]
    [InlineData(false, 4, new[] { 4, 4, 4 }, new[] { 1, 1, 1 })]
    public void A_run_of_quads_draws_through_the_fixed_quad_indices_unless_a_mesh_came_first(bool meshFirst,
        int capacity, int[] vertices, int[] quadDraws)
    {
        var batcher = new Batcher(capacity);
        batcher.Begin(_device, Matrix4x4.Identity);
        if (meshFirst)
        {
            batcher.Mesh(Material.DefaultSprite, _a, StencilMode.None, new Vertex[3], [0, 1, 2]);
        }
        else
        {
            batcher.Quad(Material.DefaultSprite, _a, StencilMode.None);
        }

        var run = new Vertex[8];
        // Each vertex carries its own number in UV.X, so finding 7 at the end of the last draw
        // shows that the run's tail arrived.
        for (int i = 0; i < run.Length; i++)
        {
            run[i].UV = new Vector2(i, 0);
        }

        // The run is two quads. After a quad it makes 4 + 8 = 12 vertices in one draw, after a
        // mesh 3 + 8 = 11 with indices. With room for four vertices the run is split, and each
        // quad goes out alone.
        batcher.AddQuads(Material.DefaultSprite, _a, StencilMode.None, run);
        batcher.Flush();

        Assert.Equal(vertices, _device.Draws.ConvertAll(d => d.Vertices.Length));
        Assert.Equal(quadDraws, _device.Draws.ConvertAll(d => d.Quads ? 1 : 0));
        var last = _device.Draws[^1];
        Assert.Equal(7f, last.Vertices[^1].UV.X);
        if (meshFirst)
        {
            Assert.Equal([0, 1, 2, 3, 4, 5, 5, 6, 3, 7, 8, 9, 9, 10, 7], last.Indices);
        }
    }

    [Fact]
    public void A_full_buffer_flushes_on_its_own_and_loses_no_quad()
    {
        var batcher = new Batcher(capacity: 8);
        batcher.Begin(_device, Matrix4x4.Identity);
        for (int i = 0; i < 5; i++)
        {
            batcher.Quad(Material.DefaultSprite, _a, StencilMode.None);
        }

        batcher.Flush();

        // Eight vertices hold two quads, so five quads go out as two, two and one.
        Assert.Equal([8, 8, 4], _device.Draws.ConvertAll(d => d.Vertices.Length));
    }

    [Fact]
    public void A_mesh_larger_than_the_buffer_is_refused_with_a_log_line()
    {
        var logged = new List<string>();
        // The log hook is static, so it is put back in the finally block for the tests that
        // follow.
        var previous = Graphics.LogError;
        Graphics.LogError = logged.Add;
        try
        {
            var batcher = new Batcher(capacity: 8);
            batcher.Begin(_device, Matrix4x4.Identity);
            // Nine vertices cannot fit a buffer of eight even when it is empty, so flushing first
            // would not help.
            batcher.Mesh(Material.DefaultSprite, _a, StencilMode.None, new Vertex[9], new ushort[3]);
            batcher.Flush();
        }
        finally
        {
            Graphics.LogError = previous;
        }

        // The refused mesh leaves nothing behind, and flushing an empty batch sends no draw.
        Assert.Empty(_device.Draws);
        Assert.Single(logged);
    }

    private Batcher Begin()
    {
        // Room for 256 quads, more than these tests add, so their flushes come from state changes
        // and not from a full buffer.
        var batcher = new Batcher(capacity: 1024);
        batcher.Begin(_device, Matrix4x4.Identity);
        return batcher;
    }
}

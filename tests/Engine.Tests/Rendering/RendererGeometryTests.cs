/*
 * Renders small scenes into a recording device and checks the vertices, indices and colours of the
 * draws that come out. Each test builds its objects in a tracked scene, renders a frame and then
 * reads the device's list, often expecting exactly one draw. That list is not emptied between
 * frames, so a test of several frames either clears it or counts on what has piled up. The cases
 * cover sprites, meshes, lines, particles, materials, debug lines and destroyed assets.
 */
namespace Vamtquist.Engine.Tests.Rendering;

/// <summary>What each kind of renderer hands the device, read from a recording device.</summary>
public sealed class RendererGeometryTests : IDisposable
{
    private readonly RecordingDevice _device = new();
    private readonly SceneScope _scene = new();

    public RendererGeometryTests()
    {
        Graphics.Initialise(_device, 100, 100);
        // A size of 10 shows 20 units over 100 pixels, so one pixel is 0.2 units, the width
        // expected of a debug line below.
        _scene.Camera(new Vector3(0, 0, -10), size: 10);
    }

    public void Dispose()
    {
        _scene.Dispose();
        Graphics.Shutdown();
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_unscaled_when_stretched()
    {
        var texture = _scene.Track(new Texture(30, 30));
        var renderer = _scene.Object("Sliced").AddComponent<SpriteRenderer>();
        // The border of 10 pixels at 10 pixels a unit is 1 unit on each side, so a width of 8 is
        // cut at 0, 1, 7 and 8.
        renderer.Sprite = _scene.Track(Sprite.Create(texture, new Rect(0, 0, 30, 30), Vector2.Zero, 10, new Vector4(10)));
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(8, 4);

        Engine.Rendering.FrameRenderer.RenderFrame();

        var draw = Assert.Single(_device.Draws);
        // A grid of 4 × 4 vertices holds nine cells of six indices each, 54 in all. Vertices run
        // in rows of four from the bottom left, so number 15 is the top right corner.
        Assert.Equal(16, draw.Vertices.Length);
        Assert.Equal(54, draw.Indices.Length);
        float[] xs = [draw.Vertices[0].Position.X, draw.Vertices[1].Position.X, draw.Vertices[2].Position.X, draw.Vertices[3].Position.X];
        Assert.Equal([0f, 1f, 7f, 8f], xs);
        Assert.Equal(4f, draw.Vertices[15].Position.Y);
    }

    public static TheoryData<string> ChangesWhileMoving => ["none", "flipX", "flipY", "colour", "sprite", "stretched"];

    [Theory]
    [MemberData(nameof(ChangesWhileMoving))]
    public void A_sprite_that_moves_and_changes_a_setting_in_one_frame_draws_as_one_made_there_anew(string change)
    {
        var texture = _scene.Track(new Texture(40, 20));
        // The two sprites differ in rectangle, pivot and pixels per unit, so any value left over
        // from the first would show in the quad after a swap.
        var first = _scene.Track(Sprite.Create(texture, new Rect(4, 2, 16, 10), new Vector2(0.25f, 0.75f), 10));
        var second = _scene.Track(Sprite.Create(texture, new Rect(20, 0, 20, 20), new Vector2(0.5f, 0.1f), 20));
        var moved = _scene.Object("Moved", new Vector3(1, 2, 0)).AddComponent<SpriteRenderer>();
        moved.Sprite = first;
        moved.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        moved.Transform.LocalScale = new Vector3(2, -1.5f, 1);
        // Draws once at the old place with the old settings, so that the next frame has an earlier
        // result to bring up to date.
        Engine.Rendering.FrameRenderer.RenderFrame();

        var place = new Vector3(-2.5f, 0.75f, 0);
        // Position and setting both change before the next frame, so the renderer has to take in
        // the two together.
        moved.Transform.LocalPosition = place;
        Apply(moved, change, second);
        var drawn = DrawnQuad();
        var fresh = _scene.Object("Fresh", place).AddComponent<SpriteRenderer>();
        fresh.Sprite = first;
        fresh.Transform.LocalRotation = moved.Transform.LocalRotation;
        fresh.Transform.LocalScale = moved.Transform.LocalScale;
        Apply(fresh, change, second);
        // Only the fresh sprite may draw now, since DrawnQuad expects a single draw of four
        // vertices; the moved one's quad was already taken above.
        moved.Enabled = false;

        Assert.Equal(DrawnQuad(), drawn);
    }

    private static void Apply(SpriteRenderer renderer, string change, Sprite other)
    {
        // "none" matches no case, which leaves a plain move as the baseline.
        switch (change)
        {
            case "flipX":
                renderer.FlipX = true;
                break;
            case "flipY":
                renderer.FlipY = true;
                break;
            case "colour":
                renderer.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
                break;
            case "sprite":
                renderer.Sprite = other;
                break;
            case "stretched":
                renderer.DrawMode = SpriteDrawMode.Sliced;
                renderer.Size = new Vector2(3, 0.5f);
                break;
        }
    }

    private Vertex[] DrawnQuad()
    {
        // Draws of earlier frames are dropped first, so the single one found belongs to this
        // frame.
        _device.Draws.Clear();
        Engine.Rendering.FrameRenderer.RenderFrame();
        var vertices = Assert.Single(_device.Draws).Vertices;
        Assert.Equal(4, vertices.Length);
        return vertices;
    }

    [Fact]
    public void A_mesh_triangle_that_names_a_missing_vertex_is_dropped_and_the_rest_drawn()
    {
        // Of the eight indices, 0, 1, 2 is a whole triangle, 0, 1, 7 names a vertex beyond the
        // three there are, and the last 2, 1 is too short to make a triangle.
        var mesh = _scene.Track(new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            Triangles = [0, 1, 2, 0, 1, 7, 2, 1],
        });
        var renderer = _scene.Object("Mesh", new Vector3(2, 0, 0)).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;

        Engine.Rendering.FrameRenderer.RenderFrame();

        var draw = Assert.Single(_device.Draws);
        Assert.Equal([0, 1, 2], draw.Indices);
        // Vertices reach the device in world space: (1, 0, 0) moved by the object's (2, 0, 0).
        Assert.Equal(new Vector3(3, 0, 0), draw.Vertices[1].Position);
    }

    [Fact]
    public void A_line_is_a_quad_a_segment_as_wide_as_asked_with_colours_from_start_to_end()
    {
        var line = _scene.Object("Line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 4, 0)]);
        line.StartWidth = line.EndWidth = 0.5f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;

        Engine.Rendering.FrameRenderer.RenderFrame();

        var draw = Assert.Single(_device.Draws);
        // Three points make two segments of four vertices. Vertices 0 and 1 lie across the line at
        // its start, and vertex 6 is at the far end of the second segment.
        Assert.Equal(8, draw.Vertices.Length);
        Assert.Equal(0.5f, Vector3.Distance(draw.Vertices[0].Position, draw.Vertices[1].Position), 4);
        Assert.Equal(Color.Red.ToPackedRgba(), draw.Vertices[0].Color);
        Assert.Equal(Color.Blue.ToPackedRgba(), draw.Vertices[6].Color);
    }

    [Fact]
    public void Particles_are_emitted_age_out_and_stop_emitting_when_stopped()
    {
        var system = _scene.Object("Sparks").AddComponent<ParticleSystem>();
        Assert.NotNull(system.SceneObject.GetComponent<ParticleSystemRenderer>());
        system.EmissionRate = 100;
        system.StartLifetime = 0.5f;
        system.Play();

        system.Simulate(0.1f);
        // A rate of 100 over 0.1 seconds gives 10 particles, drawn as 40 vertices in one draw.
        Assert.Equal(10, system.ParticleCount);
        Engine.Rendering.FrameRenderer.RenderFrame();
        Assert.Equal(40, Assert.Single(_device.Draws).Vertices.Length);

        system.Stop();
        // Nothing new is emitted after the stop, and two steps of 0.3 carry the particles past
        // their lifetime of 0.5.
        system.Simulate(0.3f);
        system.Simulate(0.3f);
        Assert.Equal(0, system.ParticleCount);

        system.SimulationSpeed = 2;
        // Emit works on a stopped system. At double speed a step of 0.3 ages these particles by
        // 0.6, so one step is enough to end them.
        system.Emit(3);
        system.Simulate(0.3f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Reading_a_renderers_material_copies_the_shared_one_and_leaves_it_alone()
    {
        var shared = _scene.Track(new Material(Material.DefaultSprite));
        var a = _scene.Sprite(Color.White, Vector3.Zero);
        var b = _scene.Sprite(Color.White, Vector3.Zero);
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material gives this renderer a copy of its own, which also becomes its
        // SharedMaterial; the value set here reaches neither the shared material nor b.
        a.Material.SetFloat("_Range", 3);

        Assert.NotSame(shared, a.Material);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(0f, shared.GetFloat("_Range"));
        Assert.Equal(3f, a.Material.GetFloat("_Range"));
    }

    [Fact]
    public void Debug_lines_draw_only_while_visible_and_a_line_without_duration_lasts_one_frame()
    {
        try
        {
            DebugLines.DrawLine(Vector3.Zero, new Vector3(5, 0, 0), Color.Red);
            Engine.Rendering.FrameRenderer.RenderFrame();
            // The line asked for while hidden is not kept for later: once lines are visible, the
            // draw has the four vertices of one line, not eight.
            Assert.Empty(_device.Draws);

            DebugLines.Visible = true;
            DebugLines.DrawLine(Vector3.Zero, new Vector3(5, 0, 0), Color.Red);
            Engine.Rendering.FrameRenderer.RenderFrame();
            var draw = Assert.Single(_device.Draws);
            Assert.Equal(4, draw.Vertices.Length);
            Assert.Equal(0.2f, draw.Vertices[1].Position.Y - draw.Vertices[0].Position.Y, 4);

            Engine.Rendering.FrameRenderer.RenderFrame();
            // The list was not cleared, so a single draw means that this second frame added none.
            Assert.Single(_device.Draws);
        }
        finally
        {
            // These settings are static and would carry over into other tests, so they are put
            // back even when an assertion fails.
            DebugLines.Visible = false;
            DebugLines.Clear();
        }
    }

    [Fact]
    public void A_destroyed_sprite_or_texture_draws_nothing_and_throws_nothing()
    {
        var renderer = _scene.Sprite(Color.White, Vector3.Zero);
        var other = _scene.Sprite(Color.Red, Vector3.Zero);
        // The first renderer loses its sprite, which then reads as null; the second keeps its
        // sprite but loses the texture under it. Neither may reach the device.
        renderer.Sprite!.Destroy();
        other.Sprite!.Texture.Destroy();

        Engine.Rendering.FrameRenderer.RenderFrame();

        Assert.Empty(_device.Draws);
        Assert.Null(renderer.Sprite);
    }
}

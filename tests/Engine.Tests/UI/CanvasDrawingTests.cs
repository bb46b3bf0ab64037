/*
 * Renders small canvases and checks single pixels of the result. A drawing test opens the context
 * first, builds its scene, and calls Draw, which steps the world and reads the screen back. Panel
 * positions are offsets from the parent's centre, while pixels count from the lower left corner,
 * so a panel at -16 that is 32 wide covers columns 0 to 31. A panel whose sprite is null is a
 * plain coloured box, so its colour can be compared exactly. Wedge supplies a mesh that is not
 * quads, and BlockClipper carries a mask's box over to a sprite.
 */
using Vamtquist.Engine.Tests.Rendering;

namespace Vamtquist.Engine.Tests.UI;

/// <summary>What canvases put on the screen, read back from a headless context of 64 by 32 pixels.</summary>
public sealed class CanvasDrawingTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_rectangle_mask_clips_its_children_to_its_box()
    {
        HeadlessGl.Use(64, 32);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var mask = UIFactory.Rect("Mask", canvas.Transform, new Vector2(-16, 0), new Vector2(32, 32));
        mask.SceneObject.AddComponent<RectMask>();
        // The mask's centre is at column 16, so an offset of 16 centres the image on the screen
        // and it would fill all 64 columns; the mask alone makes columns 32 and up black.
        var image = UIFactory.Panel("Red", mask, new Vector2(16, 0), new Vector2(64, 32), Color.Red);
        image.Sprite = null;

        var pixels = Draw();

        Assert.Equal(Color.Red, PixelTests.PixelAt(pixels, 64, 5, 16));
        Assert.Equal(Color.Red, PixelTests.PixelAt(pixels, 64, 31, 16));
        Assert.Equal(Color.Black, PixelTests.PixelAt(pixels, 64, 32, 16));
        Assert.Equal(Color.Black, PixelTests.PixelAt(pixels, 64, 60, 16));
    }

    [Fact]
    public void A_stencil_mask_limits_its_children_to_its_own_graphic()
    {
        HeadlessGl.Use(64, 32);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var maskImage = UIFactory.Panel("Mask", canvas.Transform, new Vector2(16, 0), new Vector2(32, 32), Color.White);
        maskImage.Sprite = null;
        // The mask's own white is hidden, yet its shape must still limit the child.
        maskImage.SceneObject.AddComponent<StencilMask>().ShowMaskGraphic = false;
        // The mask covers columns 32 to 63 and the child the whole screen, so black at column 20
        // shows the stencil at work.
        var child = UIFactory.Panel("Green", maskImage.Transform, new Vector2(-16, 0), new Vector2(64, 32), Color.Green);
        child.Sprite = null;

        var pixels = Draw();

        Assert.Equal(Color.Black, PixelTests.PixelAt(pixels, 64, 20, 16));
        Assert.Equal(Color.Green, PixelTests.PixelAt(pixels, 64, 40, 16));
    }

    /// <summary>
    /// With compare 4, reference 1 draws inside the mask's box and not outside, and reference 2
    /// draws on neither side. With compare 0 the child draws on both sides, as if there were no
    /// mask.
    /// </summary>
    [Theory]
    [InlineData(4, 1, true, false)]
    [InlineData(4, 2, false, false)]
    [InlineData(0, 1, true, true)]
    public void A_material_that_names_its_stencil_draws_only_where_the_stencil_equals_its_reference(int compare,
        int reference, bool insideDrawn, bool outsideDrawn)
    {
        HeadlessGl.Use(64, 32);
        var shader = Shader.FromSource("Test/OwnStencil", """
            #pragma stencil _Compare _Reference
            uniform vec4 _Color;
            #ifdef VERTEX
            void main()
            {
                gl_Position = _ViewProjection * vec4(in_Position, 1.0);
            }
            #endif
            #ifdef FRAGMENT
            out vec4 out_Color;
            void main()
            {
                out_Color = _Color;
            }
            #endif
            """);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var maskImage = UIFactory.Panel("Mask", canvas.Transform, new Vector2(-16, 0), new Vector2(32, 32), Color.White);
        maskImage.Sprite = null;
        maskImage.SceneObject.AddComponent<StencilMask>().ShowMaskGraphic = false;

        // Not maskable: left to the masks, it would cover the whole screen.
        var child = UIFactory.Panel("Blue", maskImage.Transform, new Vector2(16, 0), new Vector2(64, 32), Color.White);
        child.Sprite = null;
        child.Maskable = false;
        var material = new Material(shader);
        material.SetColor("_Color", Color.Blue);
        material.SetFloat("_Compare", compare);
        material.SetFloat("_Reference", reference);
        child.Material = material;

        var pixels = Draw();

        Assert.Equal(insideDrawn ? Color.Blue : Color.Black, PixelTests.PixelAt(pixels, 64, 10, 16));
        Assert.Equal(outsideDrawn ? Color.Blue : Color.Black, PixelTests.PixelAt(pixels, 64, 50, 16));
        material.Destroy();
        shader.Destroy();
    }

    [Fact]
    public void A_camera_canvas_sorts_among_sprites_by_order_and_an_overlay_draws_over_everything()
    {
        HeadlessGl.Use(64, 32);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // This is half the height of the view: 0.32 units over 32 pixels makes a hundred pixels to
        // the unit, so the 64 columns span 0.64.
        camera.OrthographicSize = 0.16f;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var white = Sprite.FromTexture(Engine.Rendering.DefaultTextures.White, 1f / 0.64f);
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = white;
        sprite.Color = Color.Blue;
        sprite.SortingOrder = 1;
        sprite.Transform.LocalScale = new Vector3(0.25f, 1, 1);
        var below = new SceneObject("Below").AddComponent<Canvas>();
        below.Mode = CanvasMode.Camera;
        below.WorldCamera = camera;
        // Five units from the camera puts the canvas in front of the sprite, which is ten away.
        // Depth alone would hide the blue, so the sorting order has to decide.
        below.PlaneDistance = 5;
        below.SortingOrder = 0;
        UIFactory.Panel("Red", below.Transform, new Vector2(0, 0), new Vector2(64, 32), Color.Red).Sprite = null;
        var over = new SceneObject("Over").AddComponent<Canvas>();
        UIFactory.Panel("Green", over.Transform, new Vector2(24, 0), new Vector2(16, 32), Color.Green).Sprite = null;

        var pixels = Draw();

        Assert.Equal(Color.Red, PixelTests.PixelAt(pixels, 64, 2, 16));
        Assert.Equal(Color.Blue, PixelTests.PixelAt(pixels, 64, 32, 16));
        Assert.Equal(Color.Green, PixelTests.PixelAt(pixels, 64, 60, 16));
        // Raised past the sprite's order of 1, the same canvas now has to cover it at column 32.
        below.SortingOrder = 2;
        pixels = Draw();
        Assert.Equal(Color.Red, PixelTests.PixelAt(pixels, 64, 32, 16));
    }

    [Fact]
    public void Group_alpha_and_a_cross_fade_multiply_the_colour_and_a_camera_canvas_without_camera_draws_as_overlay()
    {
        HeadlessGl.Use(64, 32);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // No WorldCamera is given, so the panels appear only if the canvas falls back to drawing
        // as an overlay.
        canvas.Mode = CanvasMode.Camera;
        var left = UIFactory.Panel("Left", canvas.Transform, new Vector2(-16, 0), new Vector2(32, 32), Color.White);
        left.Sprite = null;
        left.SceneObject.AddComponent<UIGroup>().Alpha = 0.5f;
        var right = UIFactory.Panel("Right", canvas.Transform, new Vector2(16, 0), new Vector2(32, 32), Color.White);
        right.Sprite = null;
        // A fade of zero length has to show in the very next draw, where white times red gives
        // pure red.
        right.CrossFadeColor(new Color(1, 0, 0, 1), 0, ignoreTimeScale: true, useAlpha: true);

        var pixels = Draw();

        Assert.InRange((int)MathF.Round(PixelTests.PixelAt(pixels, 64, 10, 16).R * 255), 127, 129);
        Assert.Equal(Color.Red, PixelTests.PixelAt(pixels, 64, 50, 16));
    }

    [Fact]
    public void Quads_and_other_triangles_of_one_canvas_draw_in_the_canvas_order()
    {
        HeadlessGl.Use(64, 32);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        UIFactory.Panel("Red", canvas.Transform, Vector2.Zero, new Vector2(64, 32), Color.Red).Sprite = null;
        UIFactory.Rect("Wedge", canvas.Transform, Vector2.Zero, new Vector2(64, 32)).SceneObject.AddComponent<Wedge>();
        UIFactory.Panel("Blue", canvas.Transform, new Vector2(24, 0), new Vector2(16, 32), Color.Blue).Sprite = null;

        var pixels = Draw();

        // The wedge's slanted edge runs from the top left to the bottom right corner: (2, 28) is
        // under it, while (30, 28) is above it and shows the red panel. The wedge also covers (56,
        // 2), so blue there proves that the second panel isn't drawn together with the first one,
        // before the wedge.
        Assert.Equal(Color.White, PixelTests.PixelAt(pixels, 64, 2, 2));
        Assert.Equal(Color.White, PixelTests.PixelAt(pixels, 64, 2, 28));
        Assert.Equal(Color.Red, PixelTests.PixelAt(pixels, 64, 30, 28));
        Assert.Equal(Color.Blue, PixelTests.PixelAt(pixels, 64, 56, 2));
        Assert.Equal(Color.Blue, PixelTests.PixelAt(pixels, 64, 56, 30));
    }

    [Fact]
    public void A_shadowed_panel_draws_its_shadow_under_itself_and_the_next_graphic_over_both()
    {
        HeadlessGl.Use(64, 32);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panel = UIFactory.Panel("Red", canvas.Transform, new Vector2(-8, 4), new Vector2(32, 16), Color.Red);
        panel.Sprite = null;
        var shadow = panel.SceneObject.AddComponent<ShadowEffect>();
        shadow.EffectColor = Color.Green;
        // The panel covers columns 8 to 39 and rows 12 to 27; shifted right and down, the shadow
        // covers columns 16 to 47 and rows 4 to 19. So (44, 16) lies in the shadow but not the
        // panel, and (45, 28) is outside every graphic and stays black.
        shadow.EffectDistance = new Vector2(8, -8);
        UIFactory.Rect("Wedge", canvas.Transform, Vector2.Zero, new Vector2(64, 32)).SceneObject.AddComponent<Wedge>();
        UIFactory.Panel("Blue", canvas.Transform, new Vector2(24, 0), new Vector2(16, 32), Color.Blue).Sprite = null;

        var pixels = Draw();

        Assert.Equal(Color.Red, PixelTests.PixelAt(pixels, 64, 24, 26));
        Assert.Equal(Color.Green, PixelTests.PixelAt(pixels, 64, 44, 16));
        Assert.Equal(Color.White, PixelTests.PixelAt(pixels, 64, 2, 2));
        Assert.Equal(Color.Black, PixelTests.PixelAt(pixels, 64, 45, 28));
        Assert.Equal(Color.Blue, PixelTests.PixelAt(pixels, 64, 56, 2));
    }

    /// <summary>
    /// Moves the panel by its own width, 16 columns, so the old place must turn black as the new
    /// one fills. Colour or group alpha changes together with some of the moves, which a redraw
    /// that merely shifted the earlier vertices would miss.
    /// </summary>
    [Fact]
    public void A_moved_graphic_draws_at_its_new_place_in_the_colour_alpha_and_effects_it_has_then()
    {
        HeadlessGl.Use(64, 32);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panel = UIFactory.Panel("Panel", canvas.Transform, new Vector2(-24, 0), new Vector2(16, 32), Color.Red);
        panel.Sprite = null;
        var place = (UIRect)panel.Transform;
        Assert.Equal(Color.Red, PixelTests.PixelAt(Draw(), 64, 8, 16));

        place.AnchoredPosition = new Vector2(-8, 0);
        var moved = Draw();
        Assert.Equal(Color.Black, PixelTests.PixelAt(moved, 64, 8, 16));
        Assert.Equal(Color.Red, PixelTests.PixelAt(moved, 64, 24, 16));

        panel.Color = Color.Blue;
        place.AnchoredPosition = new Vector2(8, 0);
        var recoloured = Draw();
        Assert.Equal(Color.Black, PixelTests.PixelAt(recoloured, 64, 24, 16));
        Assert.Equal(Color.Blue, PixelTests.PixelAt(recoloured, 64, 40, 16));

        panel.SceneObject.AddComponent<UIGroup>().Alpha = 0.5f;
        place.AnchoredPosition = new Vector2(24, 0);
        var faded = Draw();
        Assert.Equal(Color.Black, PixelTests.PixelAt(faded, 64, 40, 16));
        Assert.InRange((int)MathF.Round(PixelTests.PixelAt(faded, 64, 56, 16).B * 255), 127, 129);

        // A shadow's triangles come as corner pairs, which are joined into quads of the graphic's own.
        var shadow = panel.SceneObject.AddComponent<ShadowEffect>();
        shadow.EffectColor = Color.Green;
        shadow.EffectDistance = new Vector2(-16, 0);
        panel.SceneObject.GetComponent<UIGroup>()!.Alpha = 1;
        // This draw takes in the new shadow and the full alpha, so that the next one has only the
        // move to deal with.
        Draw();
        place.AnchoredPosition = new Vector2(8, 0);
        var shadowed = Draw();
        // The panel is back on columns 32 to 47 and throws its shadow 16 to the left, on columns
        // 16 to 31.
        Assert.Equal(Color.Green, PixelTests.PixelAt(shadowed, 64, 24, 16));
        Assert.Equal(Color.Blue, PixelTests.PixelAt(shadowed, 64, 40, 16));
        Assert.Equal(Color.Black, PixelTests.PixelAt(shadowed, 64, 56, 16));
    }

    /// <summary>
    /// A quad is six indices over four vertices of its own, in the order 0, 1, 2, 2, 3, 0, and the
    /// next quad starts again at 4. The failing rows have, in turn, vertices left over, another
    /// corner order, a triangle without its partner, and two quads that share their vertices.
    /// </summary>
    [Theory]
    [InlineData(new ushort[] { 0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4 }, 8, true)]
    [InlineData(new ushort[] { 0, 1, 2, 2, 3, 0 }, 8, false)]
    [InlineData(new ushort[] { 0, 1, 2, 0, 2, 3 }, 4, false)]
    [InlineData(new ushort[] { 0, 1, 2, 2, 3, 0, 4, 5, 6 }, 7, false)]
    [InlineData(new ushort[] { 0, 1, 2, 2, 3, 0, 0, 1, 2, 2, 3, 0 }, 8, false)]
    public void Only_a_mesh_of_whole_quads_in_corner_order_counts_as_quads(ushort[] indices, int vertices, bool quads) =>
        Assert.Equal(quads, Graphic.IsQuadList(indices, vertices));

    [Fact]
    public void Zero_sized_negative_and_very_long_contents_draw_without_failing()
    {
        HeadlessGl.Use(64, 32);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        UIFactory.Panel("Zero", canvas.Transform, Vector2.Zero, Vector2.Zero, Color.Red);
        // Both sides are negative; the rectangle must come out with a size of zero rather than as
        // a flipped box.
        var negative = UIFactory.Panel("Negative", canvas.Transform, Vector2.Zero, new Vector2(-50, -10), Color.Red);
        negative.Type = ImageType.Filled;
        var label = UIFactory.Label("Long", canvas.Transform, Vector2.Zero, new Vector2(64, 32), new string('字', 100_000), 12);
        label.Alignment = TextAnchor.UpperLeft;
        label.Color = Color.White;
        var overflowing = UIFactory.Label("Overflowing", canvas.Transform, Vector2.Zero, new Vector2(64, 32), new string('x', 100_000), 12);
        overflowing.VerticalOverflow = VerticalWrapMode.Overflow;
        UIFactory.Label("Tiny", canvas.Transform, Vector2.Zero, new Vector2(-5, 0), "text in no room", 12);

        var pixels = Draw();

        Assert.Equal(Vector2.Zero, negative.Rect.Size);
        Assert.True(label.CachedGenerator.VertexCount > 0);
        // Rows count from the bottom, so row 26 crosses the first line of text at the top. A pixel
        // counts as lit unless it is pure black, so soft glyph edges count too.
        int lit = 0;
        for (int x = 0; x < 64; x++)
        {
            lit += PixelTests.PixelAt(pixels, 64, x, 26) == Color.Black ? 0 : 1;
        }

        Assert.True(lit > 4, $"{lit} pixels of the top line are lit");
    }

    [Fact]
    public void A_rectangle_mask_hands_its_world_box_to_a_clippable_and_the_sprite_shader_clips_to_it()
    {
        HeadlessGl.Use(64, 32);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 0.16f;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Camera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5;
        var view = UIFactory.Rect("View", canvas.Transform, new Vector2(-16, 0), new Vector2(32, 32));
        var mask = view.SceneObject.AddComponent<RectMask>();
        // The sprite is no child of the canvas, so the mask's box reaches it only through the
        // clipper's property block.
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromTexture(Engine.Rendering.DefaultTextures.White, 1f / 0.64f);
        sprite.Color = Color.Blue;
        sprite.SortingOrder = 1;
        sprite.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        var clipper = view.SceneObject.AddComponent<BlockClipper>();
        clipper.Target = sprite;
        mask.AddClippable(clipper);

        _world.Step();
        var pixels = Draw();

        // The view spans the left half of the screen; at a hundred pixels to the unit that is x
        // from -0.32 to 0 and y from -0.16 to 0.16.
        Assert.Equal(new Vector4(-0.32f, -0.16f, 0, 0.16f), clipper.Last);
        Assert.Equal(Color.Blue, PixelTests.PixelAt(pixels, 64, 10, 16));
        Assert.NotEqual(Color.Blue, PixelTests.PixelAt(pixels, 64, 50, 16));
        mask.RemoveClippable(clipper);
        // Without a target, a later SetClipRect returns early and can't switch clipping on again
        // once the flag below is cleared.
        clipper.Target = null;
        sprite.PropertyBlock!.SetFloat("_EnableClipRect", 0);
        pixels = Draw();
        Assert.Equal(Color.Blue, PixelTests.PixelAt(pixels, 64, 50, 16));
    }

    /// <summary>
    /// Steps one frame, so that changes made since the last call are drawn, then copies the screen
    /// at four bytes a pixel. HeadlessGl.Use has to come first, because Screen is taken to be
    /// non-null here.
    /// </summary>
    private byte[] Draw()
    {
        _world.Step();
        var pixels = new byte[64 * 32 * 4];
        Graphics.Screen!.ReadPixels(pixels);
        return pixels;
    }

    /// <summary>A white triangle over the lower left half of its rectangle: a mesh that is not quads.</summary>
    private sealed class Wedge : Graphic
    {
        protected override void BuildMesh(MeshBuilder mesh)
        {
            // The corners are lower left, upper left and lower right. On the full 64 by 32 canvas
            // a point is inside while x / 64 + y / 32 is below 1: (2, 28) gives 0.91 and (30, 28)
            // gives 1.34.
            var r = Rect.Rect;
            mesh.Clear();
            mesh.AddVertex(new Vector3(r.X, r.Y, 0), Color32.White, Vector2.Zero);
            mesh.AddVertex(new Vector3(r.X, r.YMax, 0), Color32.White, Vector2.Zero);
            mesh.AddVertex(new Vector3(r.XMax, r.Y, 0), Color32.White, Vector2.Zero);
            mesh.AddTriangle(0, 1, 2);
        }
    }

    /// <summary>Writes the clip box it is given into one sprite's property block, as world clippers do.</summary>
    private sealed class BlockClipper : Component, IClippable
    {
        public SpriteRenderer? Target;

        public Vector4 Last;

        public UIRect RectTransform => (UIRect)Transform;

        public void RecalculateClipping()
        {
        }

        public void Cull(Rect clipRect, bool validRect)
        {
        }

        /// <summary>
        /// Passes the rectangle on as its two corners, (X, Y, XMax, YMax). An invalid rectangle is
        /// still written, but the flag of 0 that goes with it turns the clipping off.
        /// </summary>
        public void SetClipRect(Rect value, bool validRect)
        {
            if (Target is null)
            {
                return;
            }

            var block = Target.PropertyBlock ??= new MaterialPropertyBlock();
            Last = new Vector4(value.X, value.Y, value.XMax, value.YMax);
            block.SetVector("_ClipRect", Last);
            block.SetFloat("_EnableClipRect", validRect ? 1 : 0);
        }

        public void SetClipSoftness(Vector2 clipSoftness)
        {
        }
    }
}

/*
 * Draws small scenes through FrameRenderer on a headless device and checks single pixels read back
 * from the screen. The constructor takes the device and makes one camera with a black background;
 * tests add to the scene through the shared scope, call Render and ask the function it returns for
 * colours. World x and y land on pixel 32 + 16x and 16 + 16y, with y counted upwards, so the view
 * spans -2 to 2 by -1 to 1. Dispose clears the scene before it releases the device.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.Tests.Rendering;

/// <summary>Whole frames drawn by the real device into the 64×32 screen; one unit is 16 pixels.</summary>
public sealed class ScenePixelTests : IDisposable
{
    /// <summary>
    /// in_UV, in_Position and _ViewProjection are used but not declared here, so whatever compiles
    /// this text has to supply them. The INVERT branch ignores _Tint and forces alpha to 1.
    /// </summary>
    private const string TintShader = """
        uniform sampler2D _MainTex;
        uniform vec4 _Tint;
        #ifdef VERTEX
        out vec2 v_UV;
        void main()
        {
            v_UV = in_UV;
            gl_Position = _ViewProjection * vec4(in_Position, 1.0);
        }
        #endif
        #ifdef FRAGMENT
        in vec2 v_UV;
        out vec4 out_Color;
        void main()
        {
        #ifdef INVERT
            out_Color = vec4(1.0 - texture(_MainTex, v_UV).rgb, 1.0);
        #else
            out_Color = texture(_MainTex, v_UV) * _Tint;
        #endif
        }
        #endif
        """;

    private readonly SceneScope _scene = new();
    private readonly Camera _camera;
    private readonly byte[] _pixels = new byte[64 * 32 * 4];

    public ScenePixelTests()
    {
        HeadlessGl.Use(64, 32);
        _camera = _scene.Camera(new Vector3(0, 0, -10), size: 1);
    }

    public void Dispose()
    {
        _scene.Dispose();
        HeadlessGl.Release();
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_maps_it_and_the_front_one_covers_the_back_one()
    {
        _scene.Sprite(Color.Blue, new Vector3(0, 0, 0), side: 1f);
        // Blue covers pixels 24 to 40 across and red 32 to 48. The camera sits at z -10, so red at
        // z -1 is nearer and wins the overlap at 36.
        _scene.Sprite(Color.Red, new Vector3(0.5f, 0, -1), side: 1f);

        var screen = Render();

        Assert.Equal(Color.Black, screen(2, 16));
        Assert.Equal(Color.Blue, screen(26, 16));
        Assert.Equal(Color.Red, screen(36, 16));
        Assert.Equal(Color.Red, screen(42, 10));
    }

    [Fact]
    public void Cameras_draw_in_order_of_depth_each_over_what_the_earlier_ones_drew()
    {
        // The camera made first draws last: depth decides, not the order they were enabled in.
        const int overlayLayer = 8;
        _camera.Depth = 10;
        // Clearing depth alone keeps the blue the background camera drew; clearing to this
        // camera's black would lose it at pixel 48.
        _camera.ClearFlags = CameraClear.DepthOnly;
        _camera.CullingMask = 1 << overlayLayer;
        var background = _scene.Camera(new Vector3(0, 0, -10), size: 1);
        background.Depth = 0;
        background.BackgroundColor = Color.Blue;
        background.CullingMask = ~(1 << overlayLayer);
        var marker = _scene.Sprite(Color.Red, new Vector3(-1, 0, 0), side: 1f);
        marker.SceneObject.Layer = overlayLayer;

        var screen = Render();

        Assert.Equal(Color.Red, screen(16, 16));
        Assert.Equal(Color.Blue, screen(48, 16));
    }

    [Fact]
    public void Flipping_mirrors_the_texture_about_the_pivot()
    {
        var texture = _scene.Track(new Texture(2, 1));
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, Color.Green);
        texture.Filter = TextureFilter.Point;
        texture.Apply();
        var renderer = _scene.Object("Flipped").AddComponent<SpriteRenderer>();
        // One pixel per unit makes the sprite two units wide, from pixel 16 to 48. Unflipped, red
        // would fill the left half; FlipX swaps the halves about pixel 32.
        renderer.Sprite = _scene.Track(Sprite.FromTexture(texture, pixelsPerUnit: 1));
        renderer.FlipX = true;

        var screen = Render();

        Assert.Equal(Color.Green, screen(20, 16));
        Assert.Equal(Color.Red, screen(44, 16));
    }

    [Fact]
    public void A_mask_shows_inside_sprites_only_within_it_and_outside_sprites_only_beyond_it()
    {
        var mask = _scene.Object("Mask", new Vector3(-1, 0, 0)).AddComponent<SpriteMask>();
        // Four texels at 4 per unit make the mask one unit wide, over pixels 8 to 24. Both sprites
        // fill the screen and red is nearer, so green shows at 48 only if red is cut away there.
        mask.Sprite = _scene.Track(Sprite.FromTexture(_scene.WhiteTexture(), pixelsPerUnit: 4));
        var inside = _scene.Sprite(Color.Red, Vector3.Zero, side: 4f);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var outside = _scene.Sprite(Color.Green, new Vector3(0, 0, 1), side: 4f);
        outside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        var screen = Render();

        Assert.Equal(Color.Red, screen(16, 16));
        Assert.Equal(Color.Green, screen(48, 16));
    }

    [Fact]
    public void A_moved_mask_leaves_nothing_of_its_old_place_after_frames_that_drew_no_mask()
    {
        var mask = _scene.Object("Mask", new Vector3(-1, 0, 0)).AddComponent<SpriteMask>();
        mask.Sprite = _scene.Track(Sprite.FromTexture(_scene.WhiteTexture(), pixelsPerUnit: 4));
        var inside = _scene.Sprite(Color.Red, Vector3.Zero, side: 4f);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Assert.Equal(Color.Red, Render()(16, 16));
        // The next two frames draw no mask, and their one sprite, over pixels 28 to 36, touches
        // neither place of the mask. Marks left over from the first frame would bring red back at
        // pixel 16.
        mask.Enabled = false;
        inside.Enabled = false;
        _scene.Sprite(Color.Blue, new Vector3(0, 0.75f, 0), side: 0.5f);
        Assert.Equal(Color.Blue, Render()(32, 28));
        Render();

        mask.Transform.LocalPosition = new Vector3(1, 0, 0);
        mask.Enabled = true;
        inside.Enabled = true;
        var screen = Render();

        Assert.Equal(Color.Black, screen(16, 16));
        Assert.Equal(Color.Red, screen(48, 16));
    }

    [Fact]
    public void A_mask_with_a_sorting_range_affects_only_renderers_after_its_back_and_up_to_its_front()
    {
        var mask = _scene.Object("Mask").AddComponent<SpriteMask>();
        mask.Sprite = _scene.Track(Sprite.FromTexture(_scene.WhiteTexture(), pixelsPerUnit: 2));
        mask.IsCustomRangeActive = true;
        // The back bound is exclusive: order 0 equals it and is not affected, while 3 is. A
        // renderer that wants to be inside a mask but is affected by none is not drawn, hence
        // black for orders 0 and 6.
        mask.BackSortingOrder = 0;
        mask.FrontSortingOrder = 5;
        var inRange = _scene.Sprite(Color.Red, new Vector3(-1, 0, 0), side: 1f);
        inRange.SortingOrder = 3;
        inRange.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var atBack = _scene.Sprite(Color.Green, new Vector3(0.5f, 0, 0), side: 1f);
        atBack.SortingOrder = 0;
        atBack.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var pastFront = _scene.Sprite(Color.Blue, new Vector3(1, 0, 0), side: 1f);
        pastFront.SortingOrder = 6;
        pastFront.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var screen = Render();

        Assert.Equal(Color.Red, screen(20, 16));
        // Pixel 38 lies in green alone, as blue starts at 40; pixel 46 lies in both.
        Assert.Equal(Color.Black, screen(38, 20));
        Assert.Equal(Color.Black, screen(46, 16));
    }

    [Fact]
    public void A_material_keyword_picks_another_variant_of_the_shader()
    {
        var shader = _scene.Track(Shader.FromSource("Test/Tint", TintShader));
        var material = _scene.Track(new Material(shader));
        material.SetColor("_Tint", Color.Green);
        var renderer = _scene.Sprite(Color.White, Vector3.Zero, side: 4f);
        renderer.SharedMaterial = material;
        Assert.Equal(Color.Green, Render()(32, 16));

        // Set after a frame has used the plain variant, so the choice must follow the material's
        // present keywords. White inverts to black.
        material.EnableKeyword("INVERT");

        Assert.Equal(Color.Black, Render()(32, 16));
    }

    [Fact]
    public void A_sprite_is_cut_to_its_clip_rectangle_only_while_its_clipping_is_on()
    {
        var clipped = _scene.Sprite(Color.Red, new Vector3(-1, 0, 0), side: 1f);
        _scene.Sprite(Color.Blue, new Vector3(1, 0, 0), side: 1f);
        var block = clipped.PropertyBlock = new MaterialPropertyBlock();
        // Left, bottom, right and top in world units: the right edge at -1 is pixel 16, which
        // halves the sprite that spans 8 to 24.
        block.SetVector("_ClipRect", new Vector4(-2, -2, -1, 2));
        block.SetFloat("_EnableClipRect", 1);

        var screen = Render();

        Assert.Equal(Color.Red, screen(12, 16));
        Assert.Equal(Color.Black, screen(20, 16));
        Assert.Equal(Color.Blue, screen(52, 16));

        // Changed in place and not assigned again, so the renderer has to pick the new value up
        // from the block it was given.
        block.SetFloat("_EnableClipRect", 0);

        Assert.Equal(Color.Red, Render()(20, 16));
    }

    [Fact]
    public void White_and_tinted_sprites_keep_their_colours_whether_or_not_they_share_a_batch()
    {
        var material = _scene.Track(new Material(Material.DefaultSprite) { Color = new Color(1, 1, 0) });
        var white = _scene.Sprite(Color.White, new Vector3(-1, 0, 0), side: 1f);
        var red = _scene.Sprite(Color.Red, new Vector3(1, 0, 0), side: 1f);
        // With one texture and one material for both, only the renderer colours differ, which lets
        // them share a batch.
        red.Sprite = white.Sprite;
        white.SharedMaterial = material;
        red.SharedMaterial = material;

        var together = Render();
        // Read now, because the next Render overwrites the buffer this function looks into.
        var (whiteTogether, redTogether) = (together(16, 16), together(48, 16));
        red.Enabled = false;

        Assert.Equal((new Color(1, 1, 0), Color.Red), (whiteTogether, redTogether));
        Assert.Equal(new Color(1, 1, 0), Render()(16, 16));
    }

    [Fact]
    public void A_white_sprite_takes_its_property_blocks_tint_over_a_white_material_and_a_plain_one_stays_white()
    {
        var tinted = _scene.Sprite(Color.White, new Vector3(-1, 0, 0), side: 1f);
        var plain = _scene.Sprite(Color.White, new Vector3(1, 0, 0), side: 1f);
        plain.Sprite = tinted.Sprite;
        var block = new MaterialPropertyBlock();
        // The two share one sprite, so green at pixel 48 would mean the tint had spread beyond its
        // own renderer.
        block.SetColor("_Color", Color.Green);
        tinted.PropertyBlock = block;

        var frame = Render();

        Assert.Equal((Color.Green, Color.White), (frame(16, 16), frame(48, 16)));
    }

    [Fact]
    public void A_full_screen_pass_gets_what_the_camera_drew_and_fills_its_part_of_the_screen()
    {
        var shader = _scene.Track(Shader.FromSource("Test/Invert", TintShader));
        var invert = _scene.Track(new Material(shader));
        invert.EnableKeyword("INVERT");
        _camera.BackgroundColor = Color.White;
        _scene.Sprite(Color.Red, new Vector3(-1, 0, 0), side: 1f);
        _camera.AddFullScreenPass(new BlitPass(invert));

        var screen = Render();

        Assert.Equal(Color.Black, screen(60, 16));
        Assert.Equal(new Color(0, 1, 1), screen(16, 16));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Chained_passes_of_a_whole_or_partial_camera_fill_only_its_rectangle(float left)
    {
        var shader = _scene.Track(Shader.FromSource("Test/Invert", TintShader));
        var invert = _scene.Track(new Material(shader));
        invert.EnableKeyword("INVERT");
        _camera.ViewportRect = new Rect(left, 0, 1 - left, 1);
        _camera.BackgroundColor = Color.Blue;
        // Three inversions take blue to yellow, back to blue and to yellow again; an even number
        // would end on blue, as if no pass had run.
        _camera.AddFullScreenPass(new BlitPass(invert));
        _camera.AddFullScreenPass(new BlitPass(invert));
        _camera.AddFullScreenPass(new BlitPass(invert));

        var screen = Render();

        Assert.Equal(new Color(1, 1, 0), screen(48, 16));
        // With left at 0.5 the rectangle starts at pixel 32, so pixel 16 must not be yellow; with
        // 0 it must.
        Assert.Equal(left == 0, screen(16, 16) == new Color(1, 1, 0));
    }

    [Fact]
    public void A_camera_with_a_target_draws_into_it_and_leaves_the_screen_to_others()
    {
        var target = _scene.Track(new RenderTarget(8, 8));
        _camera.TargetTexture = target;
        _camera.BackgroundColor = Color.Yellow with { B = 0, G = 1 };
        var bytes = new byte[8 * 8 * 4];
        FrameRenderer.RenderFrame();

        target.ReadPixels(bytes);

        Assert.Equal(new Color(1, 1, 0, 1), PixelTests.PixelAt(bytes, 8, 4, 4));
        Assert.Equal(Color.Black, Render()(32, 16));
    }

    /// <summary>
    /// Draws one frame and returns a lookup into the shared buffer, with y from the bottom row. The
    /// lookup reads when it is called, so after another Render it shows the newer frame.
    /// </summary>
    private Func<int, int, Color> Render()
    {
        FrameRenderer.RenderFrame();
        Graphics.Screen!.ReadPixels(_pixels);
        return (x, y) => PixelTests.PixelAt(_pixels, 64, x, y);
    }

    private sealed class BlitPass(Material material) : IFullScreenPass
    {
        public void Render(Camera camera, RenderTarget source, RenderTarget destination) =>
            Graphics.Blit(source, destination, material);
    }
}

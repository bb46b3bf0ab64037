/*
 * Renders a row of sprites through the whole frame renderer on a real GL device and reads the
 * screen back as letters, to check that quads kept between frames follow later changes. The
 * constructor builds the scene, and Frame moves the sprites, renders and returns a reader over the
 * pixels. Height depends on the frame counter that Frame advances, so a test asks for heights
 * after the frame it wants to check. Halves then samples both sides of one sprite at that height.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.Tests.Rendering;

/// <summary>
/// A row of eight moving sprites on one texture, in three sorting orders, so that their drawing order differs
/// from their creation order: after two frames of the same order their quads are laid out in it and sent without
/// a copy. Whatever changes after that must still draw where and as it now is. One unit is 16 pixels.
/// </summary>
public sealed class QuadPoolTests : IDisposable
{
    private const int Count = 8;

    private readonly SceneScope _scene = new();
    /// <summary>
    /// Every call of Frame overwrites this one buffer, and the reader it returns looks into it, so
    /// a picture must be checked before the next frame is drawn.
    /// </summary>
    private readonly byte[] _pixels = new byte[64 * 32 * 4];
    private readonly SpriteRenderer[] _row = new SpriteRenderer[Count];
    private readonly Sprite _whiteGreen;
    private int _frame;

    public QuadPoolTests()
    {
        // The device comes first, since the camera, textures and sprites made below belong to the
        // renderer it sets up.
        HeadlessGl.Use(64, 32);
        // Size is half the view's height: 2 units over 32 pixels give 16 pixels a unit, and 64
        // pixels show x from -2 to 2.
        _scene.Camera(new Vector3(0, 0, -10), size: 1);
        // Two texels at 4 a unit make a sprite 0.5 × 0.25 units, which is 8 × 4 pixels on the
        // screen, white on the left and green on the right.
        _whiteGreen = _scene.Track(Sprite.FromTexture(TwoPixels(Color.White, Color.Green), pixelsPerUnit: 4));
        for (int i = 0; i < Count; i++)
        {
            _row[i] = _scene.Object("Row").AddComponent<SpriteRenderer>();
            _row[i].Sprite = _whiteGreen;
            _row[i].SortingOrder = i % 3;
        }
    }

    public enum Change
    {
        None,
        Colour,
        Flip,
        OtherSprite,
        StopsMoving,
        Disabled,
        Destroyed,
    }

    public void Dispose()
    {
        // The scene goes while the context is still current and the renderer still has its device;
        // Release ends both.
        _scene.Dispose();
        HeadlessGl.Release();
    }

    [Fact]
    public void Two_frames_of_one_order_lay_its_quads_out_in_consecutive_slots()
    {
        Frame();
        Frame();

        int first = _row[0].QuadSlot;
        // Sorting order is i % 3, so sprites 0, 3 and 6 come first, then 1, 4 and 7, then 2 and 5,
        // with creation order kept inside each group.
        int[] drawn = [0, 3, 6, 1, 4, 7, 2, 5];
        for (int i = 0; i < Count; i++)
        {
            Assert.Equal(first + i, _row[drawn[i]].QuadSlot);
        }
    }

    [Theory]
    [InlineData(Change.None, "WG")]
    [InlineData(Change.Colour, "R.")]
    [InlineData(Change.Flip, "GW")]
    [InlineData(Change.OtherSprite, "BB")]
    [InlineData(Change.StopsMoving, "WG")]
    [InlineData(Change.Disabled, "..")]
    [InlineData(Change.Destroyed, "..")]
    public void A_sprite_that_changes_after_its_quads_were_laid_out_draws_as_it_now_is(Change change, string expected)
    {
        var blue = _scene.Track(Sprite.FromTexture(TwoPixels(Color.Blue, Color.Blue), pixelsPerUnit: 4));
        // The first two frames get the quads laid out in drawing order and the third draws from
        // that layout, so the change below meets quads already in place.
        Frame();
        Frame();
        Frame();
        var changed = _row[4];
        // Taken before the next frame advances the counter: sprite 4 is at (3 + 4) % 3 - 1 = 0 now
        // and would be at 0.25 after it, four pixels higher.
        float stillAt = Height(4);
        switch (change)
        {
            case Change.Colour:
                // The tint multiplies the texels: white turns red, while green times red is black,
                // which reads as a dot.
                changed.Color = Color.Red;
                break;
            case Change.Flip:
                changed.FlipX = true;
                break;
            case Change.OtherSprite:
                changed.Sprite = blue;
                break;
            case Change.Disabled:
                changed.Enabled = false;
                break;
            case Change.Destroyed:
                changed.SceneObject.DestroyImmediate();
                break;
        }

        var screen = Frame(change == Change.StopsMoving ? 4 : -1);

        float y = change == Change.StopsMoving ? stillAt : Height(4);
        Assert.Equal(expected, Halves(screen, 4, y));
        for (int i = 0; i < Count; i++)
        {
            // The neighbours are checked too, since a quad written to the wrong slot would spoil
            // one of them rather than sprite 4.
            if (i != 4)
            {
                Assert.Equal("WG", Halves(screen, i, Height(i)));
            }
        }
    }

    [Fact]
    public void A_sprite_destroyed_while_the_frame_that_lays_out_the_quads_draws_leaves_no_quad_behind()
    {
        _row[2].RaisesDrawMoments = true;
        var remover = _row[2].SceneObject.AddComponent<RemoverOnDraw>();
        // The victim is still unset in this frame, so nothing is destroyed until the second one,
        // which lays out the quads.
        Frame();
        remover.Victim = _row[4].SceneObject;
        Frame();

        var screen = Frame();

        Assert.True(_row[4].IsDestroyed);
        Assert.Equal("..", Halves(screen, 4, Height(4)));
        for (int i = 0; i < Count; i++)
        {
            if (i != 4)
            {
                Assert.Equal("WG", Halves(screen, i, Height(i)));
            }
        }
    }

    [Fact]
    public void A_second_camera_that_sees_part_of_the_row_leaves_both_pictures_whole()
    {
        const int evenLayer = 8;
        var target = _scene.Track(new RenderTarget(64, 32));
        var partial = _scene.Camera(new Vector3(0, 0, -10), size: 1);
        partial.TargetTexture = target;
        // The second camera draws only layer 8, the even sprites, while the first still draws all
        // eight, so the two cameras see different runs of the same quads.
        partial.CullingMask = 1 << evenLayer;
        for (int i = 0; i < Count; i += 2)
        {
            _row[i].SceneObject.Layer = evenLayer;
        }

        var targetPixels = new byte[64 * 32 * 4];
        // Five frames go through all three heights and run on well past the two that settle a
        // layout.
        for (int frame = 0; frame < 5; frame++)
        {
            var screen = Frame();
            target.ReadPixels(targetPixels);
            for (int i = 0; i < Count; i++)
            {
                Assert.Equal("WG", Halves(screen, i, Height(i)));
                string seen = Halves((x, y) => PixelTests.PixelAt(targetPixels, 64, x, y), i, Height(i));
                Assert.Equal(i % 2 == 0 ? "WG" : "..", seen);
            }
        }
    }

    /// <summary>Moves every sprite but the held one to this frame's height, then draws.</summary>
    private Func<int, int, Color> Frame(int held = -1)
    {
        _frame++;
        for (int i = 0; i < Count; i++)
        {
            // A held sprite keeps its last position, and a destroyed one is left alone.
            if (i != held && !_row[i].IsDestroyed)
            {
                _row[i].Transform.LocalPosition = new Vector3(-1.75f + (0.5f * i), Height(i), 0);
            }
        }

        FrameRenderer.RenderFrame();
        Graphics.Screen!.ReadPixels(_pixels);
        return (x, y) => PixelTests.PixelAt(_pixels, 64, x, y);
    }

    // Each sprite moves up and down by a quarter unit, a step a frame, out of phase with its neighbours.
    private float Height(int i) => ((_frame + i) % 3 - 1) * 0.25f;

    /// <summary>The colours at the middle of a sprite's left and right halves, one letter each.</summary>
    private static string Halves(Func<int, int, Color> screen, int i, float height)
    {
        // Sprite i is centred at x = -1.75 + 0.5i, which is pixel 4 + 8i; two pixels to either
        // side is the middle of each half.
        int centreX = 4 + (8 * i);
        int centreY = 16 + (int)(height * 16);
        return $"{Letter(screen(centreX - 2, centreY))}{Letter(screen(centreX + 2, centreY))}";
    }

    /// <summary>
    /// Only exact colours get a letter. A blended or unexpected one reads as '?', which no test
    /// expects, so it fails.
    /// </summary>
    private static char Letter(Color colour) =>
        colour == Color.White ? 'W'
        : colour == Color.Green ? 'G'
        : colour == Color.Red ? 'R'
        : colour == Color.Blue ? 'B'
        : colour == Color.Black ? '.'
        : '?';

    private Texture TwoPixels(Color left, Color right)
    {
        var texture = _scene.Track(new Texture(2, 1));
        texture.SetPixel(0, 0, left);
        texture.SetPixel(1, 0, right);
        // Point sampling keeps the two texels from blending, so each half of the sprite is one
        // pure colour.
        texture.Filter = TextureFilter.Point;
        texture.Apply();
        return texture;
    }

    /// <summary>Destroys its victim at once when its renderer is about to be drawn.</summary>
    private sealed class RemoverOnDraw : Component
    {
        public SceneObject? Victim { get; set; }

        protected internal override void OnMoment(Moment moment, bool value)
        {
            // The moment comes again in later frames, so the check for a destroyed victim keeps it
            // from being destroyed twice.
            if (moment == Moment.WillRender && Victim is { IsDestroyed: false } victim)
            {
                victim.DestroyImmediate();
            }
        }
    }
}

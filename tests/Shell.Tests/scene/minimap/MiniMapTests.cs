/*
 * Checks how a minimap maps a player's logic position to a scroll offset of the picture and, near
 * an edge, to a shift of the arrow. A fixture builds the scene objects by hand in a private
 * EngineWorld and steps it once, after which each test sets a position and reads realOffset and
 * the arrow. The last test skips that step to pin the resting state.
 */
namespace Vamtquist.Tests.Scene.Minimap;

public sealed class MiniMapTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A minimap of a 128 x 64 frame over a 256 x 128 picture, its arrow resting at the frame's centre.</summary>
    private MiniMap Minimap()
    {
        var root = new SceneObject("MiniMap");
        var frame = root.AddComponent<UIRect>();
        frame.SizeDelta = new Vector2(128, 64);
        Image image = root.AddComponent<Image>();
        image.Sprite = Sprite.Create(new Texture(256, 128), new Rect(0, 0, 256, 128), new Vector2(0.5f, 0.5f));
        var arrowObject = new SceneObject("Arrow");
        var arrow = arrowObject.AddComponent<UIRect>();
        arrow.SetParent(frame, keepWorldPose: false);
        arrow.AnchorMin = arrow.AnchorMax = Vector2.Zero;
        arrow.AnchoredPosition = new Vector2(64, 32);
        MiniMap minimap = root.AddComponent<MiniMap>();
        (minimap.img, minimap.mapRectTrans, minimap.Arrow) = (image, frame, arrow);
        // The step lets the new component start. Without it SetPlayerLogicPos leaves realOffset at
        // zero, as the idle test shows.
        _world.Step();
        return minimap;
    }

    [Fact]
    public void In_the_middle_of_the_map_the_picture_scrolls_and_the_arrow_rests()
    {
        MiniMap minimap = Minimap();

        minimap.SetPlayerLogicPos(16384, 16384);

        // Pixel (128, 64): the frame's centre lies there at offsets (64 / 256, 32 / 128).
        Assert.Equal(new Vector2(0.25f, 0.25f), minimap.realOffset);
        Assert.Equal(new Vector2(64, 32), minimap.Arrow!.AnchoredPosition);
    }

    [Fact]
    public void At_the_lower_left_corner_the_picture_stops_and_the_arrow_moves_left()
    {
        MiniMap minimap = Minimap();

        // Logic y 8192 is pixel 32, half the frame's height, so the vertical offset is zero and
        // the arrow keeps its y of 32.
        minimap.SetPlayerLogicPos(0, 8192);

        // Offset x is -64 / 256: the arrow moves 0.25 of the frame's width times four to the left.
        Assert.Equal(-0.25f, minimap.realOffset.X);
        Assert.Equal(new Vector2(64 - (0.25f * 128 * 4), 32), minimap.Arrow!.AnchoredPosition);
    }

    [Fact]
    public void Before_it_has_started_the_minimap_rests()
    {
        var root = new SceneObject("Idle");
        MiniMap minimap = root.AddComponent<MiniMap>();

        minimap.SetPlayerLogicPos(16384, 16384);

        Assert.Equal(Vector2.Zero, minimap.realOffset);
    }
}

/*
 * Covers three touch helpers: UIDrag, the emoji filter of an input field, and the canvas scaling
 * of UICanvasAdjust. The drag tests build a small canvas with Overlay, feed pointer positions
 * straight into the drag handlers and compare the Lua calls logged by LuaProbe. Those calls carry
 * the number of the container under the pointer, counted from 1 in the order added, with -1 for
 * none. The other two tests build their own objects and need no Lua.
 */
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework.Touch;

public sealed class DragAndFilterTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }

    private static UIRect Box(string name, Transform parent, Vector2 position)
    {
        var rect = new SceneObject(name).AddComponent<UIRect>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(100, 100);
        return rect;
    }

    /// <summary>
    /// Puts the gem in the middle with container A 300 units to its left and B 300 to its right,
    /// each 100 wide, so that the three do not overlap.
    /// </summary>
    private (UIDrag Drag, UIRect Gem) Overlay(CanvasMode mode)
    {
        var root = new SceneObject("Win");
        root.AddComponent<Canvas>().Mode = mode;
        var gem = Box("Gem", root.Transform, Vector2.Zero);
        var drag = gem.SceneObject.AddComponent<UIDrag>();
        _world.Step();
        // A null container must take no number: A and B are still reported as 1 and 2.
        drag.AddContainers(null);
        drag.AddContainers(Box("A", root.Transform, new Vector2(-300, 0)));
        drag.AddContainers(Box("B", root.Transform, new Vector2(300, 0)));
        drag.SetTarget(gem);
        drag.BindDragBegin(_lua.Recorder("begin"));
        drag.BindDragEnd(_lua.Recorder("end"));
        _world.Step();
        return (drag, gem);
    }

    private static PointerData At(Vector2 screen) => new(null) { Position = screen };

    [Fact]
    public void A_drag_from_a_container_moves_the_target_and_reports_both_ends()
    {
        (UIDrag drag, UIRect gem) = Overlay(CanvasMode.Overlay);
        // Anchored positions count from the middle of the screen on an overlay canvas, so this
        // offset turns them into pointer positions.
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        drag.OnBeginDrag(At(centre + new Vector2(-300, 0)));
        drag.OnDrag(At(centre + new Vector2(100, 50)));
        // Read before the drag ends, so that the assertion sees the place given by OnDrag alone.
        Vector3 moved = gem.Position;
        drag.OnEndDrag(At(centre + new Vector2(300, 0)));
        drag.OnBeginDrag(At(centre + new Vector2(-300, 0)));
        // Far outside both containers, so the end reports start container 1 and target -1.
        drag.OnEndDrag(At(new Vector2(-5000, -5000)));

        Assert.Equal(new Vector3(centre.X + 100, centre.Y + 50, 0), moved);
        Assert.Equal(["begin,1", "end,1,2", "begin,1", "end,1,-1"], _lua.Calls);
    }

    [Fact]
    public void On_a_world_canvas_no_drag_ever_begins()
    {
        (UIDrag drag, _) = Overlay(CanvasMode.World);
        drag.OnBeginDrag(At(Vector2.Zero));
        drag.OnEndDrag(At(Vector2.Zero));
        Assert.Empty(_lua.Calls);
    }

    [Fact]
    public void A_drag_without_a_target_still_reports()
    {
        (UIDrag drag, _) = Overlay(CanvasMode.Overlay);
        // Without a target nothing can move, but the containers are still looked up, so begin
        // gives 1 and end gives 1,1.
        drag.SetTarget(null);
        var left = new Vector2((Screen.Width / 2f) - 300, Screen.Height / 2f);
        drag.OnBeginDrag(At(left));
        drag.OnDrag(At(left + Vector2.One));
        drag.OnEndDrag(At(left));
        Assert.Equal(["begin,1", "end,1,1"], _lua.Calls);
    }

    [Theory]
    [InlineData("😀", "")]
    [InlineData("✂", "")]
    [InlineData("a", "a")]
    [InlineData("中", "中")]
    public void The_filtered_field_drops_emoji_and_dingbats(string typed, string kept)
    {
        var field = new SceneObject("F").AddComponent<UIDealEmojiInput>();
        string text = "";
        // Units are fed one at a time, as in typing. The emoji is a surrogate pair, so both halves
        // must be refused, while the scissors sign is a single unit; a returned '\0' means
        // refused.
        foreach (char unit in typed)
        {
            char accepted = field.OnValidateInputFunc(text, text.Length, unit);
            if (accepted != '\0')
            {
                text += accepted;
            }
        }

        Assert.Equal(kept, text);
    }

    /// <summary>
    /// The reference ratio is 1280/720, about 1.78. A screen of 1600x720 has 2.22 and matches
    /// height (1); one of 1280x1024 has 1.25 and matches width (0).
    /// </summary>
    [Theory]
    [InlineData(1600, 720, 1f)]
    [InlineData(1280, 1024, 0f)]
    public void The_canvas_matches_height_on_wide_screens_and_width_on_narrow_ones(int width, int height, float match)
    {
        (Screen.Width, Screen.Height) = (width, height);
        var root = new SceneObject("C");
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<ScreenScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        root.AddComponent<UICanvasAdjust>();
        _world.Step();
        Assert.Equal(match, scaler.Match);
    }
}

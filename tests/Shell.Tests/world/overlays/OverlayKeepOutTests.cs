using Vamtquist.Engine;

namespace Vamtquist.Tests.world.overlays;

public sealed class OverlayKeepOutTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // A head text as the sample lays it out: the name on the anchor, the guild line 30 above it; on a canvas
    // rectangle from -640 to 640 across and -360 to 360 up.
    private static (UIRect Parent, UIRect Head) MakeHead(string name = "Swift Rider", string guild = "Oakshield")
    {
        var parent = new SceneObject("field").AddComponent<UIRect>();
        parent.SizeDelta = new Vector2(1280, 720);
        UIRect head = UIFactory.Rect("Head", parent, Vector2.Zero, new Vector2(200, 24));
        UIFactory.Label("Name", head, Vector2.Zero, new Vector2(200, 22), name, 16, TextAnchor.MiddleCenter);
        UIFactory.Label("Tong", head, new Vector2(0, 30), new Vector2(200, 18), guild, 13, TextAnchor.MiddleCenter);
        return (parent, head);
    }

    // A head-text controller that clones the sample's head into its rectangle.
    private static UESHeadTextContrl MakeController()
    {
        (UIRect parent, UIRect template) = MakeHead();
        template.SceneObject.AddComponent<UESHead>();
        template.SceneObject.SetActive(false);
        var controller = parent.SceneObject.AddComponent<UESHeadTextContrl>();
        controller.m_ParentRect = parent;
        controller.m_CloneTemplate = template.SceneObject;
        return controller;
    }

    private static Vector2 Parked => new(RepresentSetting.OutOfScreen.X, RepresentSetting.OutOfScreen.Y);

    [Theory]
    [InlineData(0, 300, true)] // the guild line's top at 339
    [InlineData(0, 340, false)] // the guild line reaches 379, past the top at 360
    [InlineData(0, -352, false)] // the name's bottom at -363, past the bottom at -360
    [InlineData(0, -345, true)]
    [InlineData(590, 0, true)] // 200 wide, but its letters end well before the right edge
    [InlineData(660, 0, false)]
    public void An_overlay_fits_only_while_all_it_shows_lies_inside(float x, float y, bool fits)
    {
        (UIRect parent, UIRect head) = MakeHead();

        Assert.Equal(fits, OverlayBounds.FitsAt(head, parent, new Vector2(x, y), []));
    }

    [Fact]
    public void A_line_without_text_takes_no_room_and_an_overlay_without_any_fits_anywhere()
    {
        (UIRect parent, UIRect head) = MakeHead(guild: "");
        Assert.True(OverlayBounds.FitsAt(head, parent, new Vector2(0, 340), []));

        (parent, head) = MakeHead(name: "", guild: "");
        Assert.True(OverlayBounds.FitsAt(head, parent, new Vector2(5000, 5000), []));
    }

    [Fact]
    public void A_head_that_would_reach_out_of_its_rectangle_is_hidden_whole_until_it_fits_again()
    {
        UESHeadTextContrl controller = MakeController();
        var slot = new NpcSlot { HeadlotScreenPoint = new Vector3(100, 300, 0) };

        UESHead head = controller.Attach(slot)!;
        var rect = (UIRect)head.Transform;
        Assert.Equal(new Vector2(100, 300), rect.AnchoredPosition);

        slot.HeadlotScreenPoint = new Vector3(100, 345, 0);
        _rig.Step();
        Assert.Equal(Parked, rect.AnchoredPosition);
        Assert.Same(head, controller.m_Dict[slot]);

        slot.HeadlotScreenPoint = new Vector3(100, 290, 0);
        _rig.Step();
        Assert.Equal(new Vector2(100, 290), rect.AnchoredPosition);
    }

    // The head still fits, until its name grows past the right edge, its guild line (off until then) is turned on
    // and reaches past the top, or, from well inside, its name's rectangle is made taller than the room above it: a
    // box kept from before must not hide the change.
    [Theory]
    [InlineData(590, 0, "longer name")]
    [InlineData(0, 340, "guild line on")]
    [InlineData(0, 290, "taller name")]
    public void A_head_whose_content_grows_out_of_its_rectangle_hides_by_the_next_frame(float x, float y, string change)
    {
        var slot = new NpcSlot { HeadlotScreenPoint = new Vector3(x, y, 0) };
        UESHead head = MakeController().Attach(slot)!;
        var rect = (UIRect)head.Transform;
        SceneObject guild = rect.GetChild(1).SceneObject;
        guild.SetActive(false);
        _rig.Step();
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);

        var name = (UIRect)rect.GetChild(0);
        switch (change)
        {
            case "longer name":
                name.SceneObject.GetComponent<Label>()!.Value = "Swift Rider of the Far Reaches";
                break;
            case "taller name":
                name.SizeDelta = new Vector2(200, 160);
                break;
            default:
                guild.SetActive(true);
                break;
        }

        _rig.Step();
        Assert.Equal(Parked, rect.AnchoredPosition);
    }

    // A plate of the heads-up display that keeps overlays out, on a canvas drawn straight over the screen, where the
    // screen's pixels are the world's and the plate stands off the screen's middle; the box it covers, as the world
    // sees it once the canvas is laid out.
    internal static (OverlayKeepOut Plate, Rect Box) MakePlate(PresentationRig rig, Vector2 centre, Vector2 size)
    {
        var hud = new SceneObject("hud");
        hud.AddComponent<UIRect>();
        hud.AddComponent<Canvas>().Mode = CanvasMode.Overlay;
        UIRect rect = UIFactory.Rect("Plate", hud.Transform, centre, size);
        var plate = rect.SceneObject.AddComponent<OverlayKeepOut>();
        rig.Step();
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (plate, Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y)));
    }

    // The name (22 tall on the anchor) half over the plate's top edge hides with its guild line; clear above the
    // plate, or with the plate gone, as when its window closes, it shows again.
    [Fact]
    public void A_head_that_would_stand_partly_under_a_plate_hides_whole_until_it_is_clear_or_the_plate_goes()
    {
        UESHeadTextContrl controller = MakeController();
        (OverlayKeepOut plate, Rect box) = MakePlate(_rig, new Vector2(-640, -500), new Vector2(300, 40));
        float middle = box.X + (box.Width / 2);
        var slot = new NpcSlot { HeadlotScreenPoint = new Vector3(middle, box.YMax + 100, 0) };
        var rect = (UIRect)controller.Attach(slot)!.Transform;
        Assert.Equal(new Vector2(middle, box.YMax + 100), rect.AnchoredPosition);

        slot.HeadlotScreenPoint = new Vector3(middle, box.YMax, 0);
        _rig.Step();
        Assert.Equal(Parked, rect.AnchoredPosition);

        slot.HeadlotScreenPoint = new Vector3(middle, box.YMax + 12, 0);
        _rig.Step();
        Assert.Equal(new Vector2(middle, box.YMax + 12), rect.AnchoredPosition);

        slot.HeadlotScreenPoint = new Vector3(middle, box.YMax, 0);
        _rig.Step();
        Assert.Equal(Parked, rect.AnchoredPosition);
        plate.SceneObject.SetActive(false);
        _rig.Step();
        Assert.Equal(new Vector2(middle, box.YMax), rect.AnchoredPosition);
    }

    // A bubble 44 tall standing on its pivot, on a canvas from -360 to 360 up: moved down until it is whole.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(330, 316)]
    [InlineData(-400, -360)]
    public void A_bubble_under_the_top_of_its_rectangle_is_moved_down_until_it_is_whole(float y, float expected) =>
        Assert.Equal(expected, NpcBubbleTextSet.KeepInside(y, 0, 44, -360, 360));
}

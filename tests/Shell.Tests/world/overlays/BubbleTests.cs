/*
 * Checks the speech bubbles a set keeps for its speakers: one bubble per slot in m_Dict, its text
 * and lifetime, its reuse, and where it may stand. AttachBubble creates or refreshes a bubble and
 * already decides whether it shows; each rig step then runs the frame update that expires, moves
 * or hides it. Hiding for lack of room or for an off-screen head leaves the bubble attached, while
 * expiry takes it out of m_Dict. The KeepInside tests call the edge arithmetic directly and need
 * no scene.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.overlays;

public sealed class BubbleTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds a set with a template to clone and a parent rectangle. The template is inactive so
    /// that it does not show as a bubble itself. The parent gets no size here, so tests that depend
    /// on screen edges must set SizeDelta first.
    /// </summary>
    private static NpcBubbleTextSet MakeSet()
    {
        var root = new SceneObject("bubbles");
        var rect = root.AddComponent<UIRect>();
        var set = root.AddComponent<NpcBubbleTextSet>();
        var template = new SceneObject("bubble");
        template.AddComponent<UIRect>();
        template.AddComponent<UIBubbleText>()._BubbleText = template.AddComponent<EmojiText>();
        template.SetActive(false);
        set.m_CloneTemplate = template;
        set.m_ParentRect = rect;
        return set;
    }

    [Fact]
    public void A_second_talk_keeps_the_one_bubble_with_the_new_text_and_extends_its_life()
    {
        NpcBubbleTextSet set = MakeSet();
        var slot = new NpcSlot();
        set.AttachBubble(slot, "Well met", 100);
        UIBubbleText bubble = set.m_Dict[slot];
        float first = bubble._BubbleHideTime;

        set.AttachBubble(slot, "Farewell", 200);

        Assert.Single(set.m_Dict);
        Assert.Same(bubble, set.m_Dict[slot]);
        Assert.Equal("Farewell", bubble._BubbleText!.Value);
        // The lifetimes are 100 and 200, so the hide time moves by about 100; the margin of 1
        // allows for time passing between the two calls.
        Assert.InRange(bubble._BubbleHideTime - first, 99, 101);
    }

    [Fact]
    public void A_bubble_past_its_time_is_hidden_and_reused_by_the_next_talk()
    {
        NpcBubbleTextSet set = MakeSet();
        var first = new NpcSlot();
        set.AttachBubble(first, "Hello", 0);
        UIBubbleText bubble = set.m_Dict[first];
        // A hide time of -1 lies before any clock reading, so one step is enough to expire the
        // bubble without waiting.
        bubble._BubbleHideTime = -1;
        _rig.Step();

        Assert.Empty(set.m_Dict);
        Assert.False(bubble.SceneObject.ActiveSelf);
        set.AttachBubble(new NpcSlot(), "Again", 5);
        Assert.Same(bubble, set.m_Dict.Values.Single());
        Assert.Equal(0, bubble.layerIdx);
    }

    [Fact]
    public void A_bubble_shows_only_while_its_speaker_s_head_is_on_the_screen()
    {
        NpcBubbleTextSet set = MakeSet();
        set.m_ParentRect!.SizeDelta = new Vector2(1280, 720);
        // The canvas is 1280 wide, so it ends 640 from its middle and a head at 2000 is off it.
        // The bubble must be hidden by AttachBubble itself, as no step has run yet. Further down,
        // -900 is likewise past the bottom edge at -360.
        var slot = new NpcSlot { HeadlotScreenPoint = new Vector3(2000, 0, 0) };
        set.AttachBubble(slot, "Mind the wolves.", 100);
        UIBubbleText bubble = set.m_Dict[slot];
        Assert.False(bubble.SceneObject.ActiveSelf);

        slot.HeadlotScreenPoint = new Vector3(100, 0, 0);
        _rig.Step();
        Assert.True(bubble.SceneObject.ActiveSelf);

        slot.HeadlotScreenPoint = new Vector3(0, -900, 0);
        _rig.Step();
        Assert.False(bubble.SceneObject.ActiveSelf);
        Assert.Same(bubble, set.m_Dict[slot]);
    }

    // A bubble 220 by 44 on its bottom middle, its speaker's head by a plate 300 by 40: heights and sides are
    // counted from 30 over the plate's bottom edge, so the plate runs from -30 to 10 and from -150 to 150 across.
    [Theory]
    [InlineData(0, 0, 10)] // the head in the plate's upper half: the bubble stands on the plate's top
    [InlineData(-45, 0, -74)] // just under the plate: it hangs below it
    [InlineData(100, 0, 100)] // clear of the plate: where it was
    [InlineData(0, 200, 10)] // off to the side, but wide enough to reach over the plate's end
    [InlineData(0, 300, 0)] // far enough to the side to clear the plate: where it was
    public void A_bubble_that_would_stand_partly_under_a_plate_moves_off_it_as_little_as_it_takes(float headY,
        float headX, float expected)
    {
        NpcBubbleTextSet set = MakeSet();
        set.m_ParentRect!.SizeDelta = new Vector2(1280, 720);
        ((UIRect)set.m_CloneTemplate!.Transform).SizeDelta = new Vector2(220, 44);
        ((UIRect)set.m_CloneTemplate!.Transform).Pivot = new Vector2(0.5f, 0);
        // Without an offset the bubble's foot starts exactly at the head's point, so the expected
        // heights can be read straight from the plate's edges.
        set.offset = 0;
        (_, Rect box) = OverlayKeepOutTests.MakePlate(_rig, new Vector2(-640, -560), new Vector2(300, 40));
        // With the head at 0 the bubble covers 0 to 44 and meets the plate: going up to 10 costs
        // 10, going down to -74 costs 74, so it goes up. From -45, up costs 55 and down 29, so it
        // goes down. Sideways at 200 it spans 90 to 310 and still meets the plate's end at 150; at
        // 300 it starts at 190 and is clear.
        var slot = new NpcSlot
        {
            HeadlotScreenPoint = new Vector3(box.X + 150 + headX, box.Y + 30 + headY, 0),
        };

        set.AttachBubble(slot, "Mind the wolves.", 100);
        _rig.Step();
        UIBubbleText bubble = set.m_Dict[slot];

        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal(box.Y + 30 + expected, bubble.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_bubble_with_no_room_beside_a_plate_waits_hidden()
    {
        NpcBubbleTextSet set = MakeSet();
        set.m_ParentRect!.SizeDelta = new Vector2(1280, 720);
        ((UIRect)set.m_CloneTemplate!.Transform).SizeDelta = new Vector2(220, 44);
        (_, Rect box) = OverlayKeepOutTests.MakePlate(_rig, new Vector2(0, 0), new Vector2(1280, 700));
        // The canvas is centred on the plate, which is as wide as the canvas and 700 of its 720
        // high. That leaves strips of 10 above and below, too low for a bubble of 44, so no move
        // up or down can free it.
        var middle = new Vector2(box.X + (box.Width / 2), box.Y + (box.Height / 2));
        set.m_ParentRect.LocalPosition = new Vector3(middle.X, middle.Y, 0);
        var slot = new NpcSlot { HeadlotScreenPoint = new Vector3(middle.X, middle.Y, 0) };

        set.AttachBubble(slot, "Mind the wolves.", 100);
        Assert.False(set.m_Dict[slot].SceneObject.ActiveSelf);

        // The head moves a little so that the step has a new point to work from; the result must
        // still be hidden.
        slot.HeadlotScreenPoint = new Vector3(middle.X, middle.Y + 10, 0);
        _rig.Step();
        Assert.False(set.m_Dict[slot].SceneObject.ActiveSelf);
    }

    // A bubble 220 wide with its pivot at the bottom middle, on a canvas from -640 to 640.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-600, -530)]
    [InlineData(600, 530)]
    [InlineData(530, 530)]
    public void A_bubble_near_the_screen_edge_is_moved_in_until_it_is_whole(float x, float expected)
    {
        // The box reaches 110 to each side of the pivot, so x may run from -530 to 530. At 600 the
        // right edge would be at 710, 70 too far, which gives 530; at 530 the box just touches the
        // edge and stays.
        var own = new Rect(-110, 0, 220, 44);
        var bounds = new Rect(-640, -360, 1280, 720);

        Assert.Equal(expected, NpcBubbleTextSet.KeepInside(x, own, bounds));
    }

    /// <summary>
    /// The bounds run from -150 to -50, only 100 wide for a box of 220. Both edges cannot fit, so
    /// the left one wins: -150 + 110 = -40, and the right edge sticks out at 70.
    /// </summary>
    [Fact]
    public void A_bubble_wider_than_the_screen_keeps_its_left_edge_in() =>
        Assert.Equal(-40, NpcBubbleTextSet.KeepInside(300, new Rect(-110, 0, 220, 44), new Rect(-150, 0, 100, 100)));
}

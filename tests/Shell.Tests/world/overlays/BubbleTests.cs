using Vamtquist.Engine;

namespace Vamtquist.Tests.world.overlays;

public sealed class BubbleTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose() => _rig.Dispose();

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
        Assert.InRange(bubble._BubbleHideTime - first, 99, 101);
    }

    [Fact]
    public void A_bubble_past_its_time_is_hidden_and_reused_by_the_next_talk()
    {
        NpcBubbleTextSet set = MakeSet();
        var first = new NpcSlot();
        set.AttachBubble(first, "Hello", 0);
        UIBubbleText bubble = set.m_Dict[first];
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

    // A bubble 220 wide with its pivot at the bottom middle, on a canvas from -640 to 640.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-600, -530)]
    [InlineData(600, 530)]
    [InlineData(530, 530)]
    public void A_bubble_near_the_screen_edge_is_moved_in_until_it_is_whole(float x, float expected)
    {
        var own = new Rect(-110, 0, 220, 44);
        var bounds = new Rect(-640, -360, 1280, 720);

        Assert.Equal(expected, NpcBubbleTextSet.KeepInside(x, own, bounds));
    }

    [Fact]
    public void A_bubble_wider_than_the_screen_keeps_its_left_edge_in() =>
        Assert.Equal(-40, NpcBubbleTextSet.KeepInside(300, new Rect(-110, 0, 220, 44), new Rect(-150, 0, 100, 100)));
}

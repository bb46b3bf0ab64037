/*
 * Checks the queue of texts that fly up from an NPC: how a type and value become a text, how many
 * may wait, and how fast they leave. FlyText composes and queues, SetFlyTextValue queues a ready
 * text, and Update lets waiting ones go by the engine's clock, which the rig advances.
 */
using FlyType = Vamtquist.GameDefine.NPC_FLYCHAR_TYPE;

namespace Vamtquist.Tests.world.overlays;

public sealed class NpcFlyTextTests : IDisposable
{
    private readonly PresentationRig _rig = new();
    private readonly NpcSlot _slot = new();

    public void Dispose() => _rig.Dispose();

    private static List<string> Waiting(NpcFlyText texts) => [.. texts.cmdFunc.Select(c => c.text)];

    [Fact]
    public void A_sixth_waiting_text_drops_the_oldest_and_is_not_queued_itself()
    {
        var texts = new NpcFlyText();
        // Five texts fill the queue. The sixth call removes "1" but does not add "6", so four
        // remain rather than five.
        for (int i = 1; i <= 6; i++)
        {
            texts.FlyText(_slot, 1, i);
        }

        Assert.Equal(["2", "3", "4", "5"], Waiting(texts));
    }

    [Theory]
    [InlineData(7, 250, "+250")]
    [InlineData(2, -5, "-5")]
    [InlineData(16, 1, null)]
    [InlineData(0, 1, null)]
    public void Each_type_composes_its_text_and_one_without_a_text_shows_nothing(int type, long value, string? text)
    {
        var texts = new NpcFlyText();
        texts.FlyText(_slot, type, value);

        Assert.Equal(text is null ? [] : [text], Waiting(texts));
    }

    [Fact]
    public void The_experience_text_gets_the_value_and_the_types_name()
    {
        // The format is set here so that both arguments are visible: {0} is the value and {1} the
        // name of the enum member.
        LanguageModule.szNPC_FLYCHAR_ADD_EXP = "{0} {1}";
        var texts = new NpcFlyText();
        texts.FlyText(_slot, 12, 40);
        Assert.Equal(["40 emNPC_FLYCHAR_ADD_EXP"], Waiting(texts));
    }

    [Fact]
    public void Texts_leave_at_least_0_15_seconds_apart()
    {
        var texts = new NpcFlyText();
        texts.SetFlyTextValue(_slot, "a", FlyType.emNPC_FLYCHAR_TYPE_HIT_NORMAL);
        texts.SetFlyTextValue(_slot, "b", FlyType.emNPC_FLYCHAR_TYPE_HIT_NORMAL);
        texts.SetFlyTextValue(_slot, "c", FlyType.emNPC_FLYCHAR_TYPE_HIT_NORMAL);
        var left = new List<int>();
        // Frames are 0.1 seconds apart, so after one text leaves, the next frame is too early and
        // the one after, at 0.2, is late enough. The count therefore drops every second frame.
        _rig.Step(1, 0.1);
        for (int frame = 0; frame < 6; frame++)
        {
            texts.Update();
            left.Add(texts.cmdFunc.Count);
            _rig.Step(1, 0.1);
        }

        Assert.Equal([2, 2, 1, 1, 0, 0], left);
        Assert.True(texts.isProcessQueueEmpty);
    }
}

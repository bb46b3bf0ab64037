namespace Vamtquist.Shell.Tests.AutoTest;

public sealed class RecordModeTests : IDisposable
{
    private readonly AutoTestRig _rig = new();

    public RecordModeTests()
    {
        var button = _rig.Add<Button>("Button", new Vector2(200, 200), new Vector2(120, 40));
        button.SceneObject.AddComponent<Image>();
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_tap_while_recording_sends_one_record_of_what_was_pressed()
    {
        Assert.Equal("Open Debug Mode", _rig.Ask("debugMode;0"));

        InputEvents.PointerMoved(new Vector2(640, 360));
        InputEvents.ButtonDown(0);
        InputEvents.PointerMoved(new Vector2(200, 200));
        string record = _rig.NextFrame();

        Assert.Matches("^\\{\"press position\":\"\\(200\\.00, 200\\.00\\)\",\"percent position\":\"\\(0\\.15625, 0\\.2777778\\)\","
            + "\"name\":\"/Canvas/Button\",\"type\":\"Vamtquist\\.Engine\\.Button\",\"time\":\"[0-9.E-]+\"\\}$", record);
        InputEvents.ButtonUp(0);
        Assert.Equal("Close Debug Mode", _rig.Ask("stopDebugMode"));
    }

    [Fact]
    public void Deep_search_sends_the_graphics_under_a_held_press_and_a_long_press_ends_recording()
    {
        Assert.Equal("deepSearchOpen Debug Mode", _rig.Ask("debugMode;1"));
        InputEvents.PointerMoved(new Vector2(1000, 600));
        InputEvents.ButtonDown(0);

        Assert.Equal("[]", _rig.NextFrame());
        string last = "";
        for (int frame = 0; frame < 400 && last != "Close Debug Mode"; frame++)
        {
            last = _rig.NextFrame();
        }

        Assert.Equal("Close Debug Mode", last);
    }
}

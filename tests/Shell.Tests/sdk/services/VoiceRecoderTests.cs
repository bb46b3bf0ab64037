/*
 * Checks which ChatMgr functions the talk button calls for a press, a release and being hidden.
 * The Lua ChatMgr is replaced by functions that record their names and arguments, and pointer
 * events are passed straight to the component, so no frames are stepped. The expected lists are
 * exact, so an additional or reordered call fails the test.
 */
using Vamtquist.StandIns.Phone;
using Vamtquist.Tests.ui.framework;

namespace Vamtquist.Tests.sdk.services;

public sealed class VoiceRecoderTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();
    private readonly PhoneStandIn _phone = PhoneStandIn.Install();
    private readonly VoiceRecoder _button;

    public VoiceRecoderTests()
    {
        // This must exist before the first press, since the button reports through ChatMgr; the
        // self argument is left out of the record.
        _lua.Lua.DoString("""
            ChatMgr = {}
            for _, name in ipairs({ "SetSpecifyVoiceChannel", "StartRecording", "StopRecording", "CancelRecording",
                    "ShowRequestMicUi" }) do
                ChatMgr[name] = function(self, ...) record(name, ...) end
            end
            """);
        var button = new SceneObject("Talk");
        button.AddComponent<UIRect>().SetSize(new Vector2(100, 100));
        _button = button.AddComponent<VoiceRecoder>();
        _button.channelType = ChannelType.Team;
    }

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }

    private static PointerData At(float x, float y) => new(null) { Position = new Vector2(x, y) };

    [Fact]
    public void WithoutMicrophonePermissionAPressAsksForItAndTheReleaseSendsNothing()
    {
        // The press then ends in the permission request, and the release must not stop or cancel a
        // recording that never began.
        _phone.MicPermission = -1;
        _button.OnPointerDown(At(0, 0));
        _button.OnPointerUp(At(0, 0));
        Assert.Equal(["ShowRequestMicUi"], _lua.Calls);
    }

    /// <summary>
    /// The button is 100 wide and stands at the origin, so a release at x 10 is on it and one at x
    /// 400 is well outside.
    /// </summary>
    [Theory]
    [InlineData(10f, "StopRecording")]
    [InlineData(400f, "CancelRecording")]
    public void ReleasingOnTheButtonStopsAndElsewhereCancels(float x, string expected)
    {
        _button.OnPointerDown(At(0, 0));
        _button.OnPointerUp(At(x, 0));
        // The Team channel set in the constructor reaches Lua as 4, ahead of the start of the
        // recording.
        Assert.Equal(["SetSpecifyVoiceChannel,4", "StartRecording", expected], _lua.Calls);
    }

    [Fact]
    public void HidingTheButtonWhileRecordingCancelsOnce()
    {
        _button.OnPointerDown(At(0, 0));
        _button.SceneObject.SetActive(false);
        // Showing and hiding the button again proves that the first cancel ended the recording
        // state, so the second hide has nothing to cancel.
        _button.SceneObject.SetActive(true);
        _button.SceneObject.SetActive(false);
        Assert.Equal(["SetSpecifyVoiceChannel,4", "StartRecording", "CancelRecording"], _lua.Calls);
    }
}

/*
 * Follows the back key from the SDK's exit call to the game's quit dialog. The static game hooks
 * are replaced by recorders: _boxes lists what was shown or closed, _boxOpen plays the dialog's
 * state, and _confirm keeps the OK action for a test to run. Exit raises the key, and a frame must
 * then pass before the result is checked.
 */
using Vamtquist.StandIns.Phone;

namespace Vamtquist.Tests.Sdk;

public sealed class BackKeyTests : IDisposable
{
    private readonly SdkRoad _road = new();
    private readonly List<string> _boxes = [];
    private Action? _confirm;
    private bool _boxOpen;
    private int _quits;

    public BackKeyTests()
    {
        SdkGameHooks.IsStartupComplete = () => true;
        SdkGameHooks.Quit = () => _quits++;
        SdkGameHooks.IsMsgBoxShow = () => _boxOpen;
        // Clears the flag as a real box would, so that the next key finds no box open.
        SdkGameHooks.CloseMsgBox = () =>
        {
            _boxOpen = false;
            _boxes.Add("closed");
        };
        SdkGameHooks.ShowMsgBox2 = (message, ok, cancel, onOk, _) =>
        {
            _boxOpen = true;
            _confirm = onOk;
            _boxes.Add($"{message}|{ok}|{cancel}");
        };
        _road.Lua.DoString("Ui = { handled = false, logouts = 0 } function Ui:OnSystemBackCall() return self.handled end "
            + "function Ui:LogoutGame() self.logouts = self.logouts + 1 end");
        _road.Start();
    }

    public void Dispose()
    {
        _road.Dispose();
    }

    [Fact]
    public void Only_the_first_back_key_of_a_frame_asks_to_quit_and_confirming_logs_out_before_quitting()
    {
        GameEnv.CanRespondBackCmd = true;

        Exit();
        // Had this second key been handled too, it would have found the box open and added
        // "closed" to the list.
        Exit();
        _road.Frames(1);

        Assert.Equal(["AskQuitGame|Ok|Cancel"], _boxes);
        _confirm!();
        Assert.Equal(1L, _road.Lua.DoString("return Ui.logouts")[0]);
        Assert.Equal(1, _quits);
    }

    [Fact]
    public void A_back_key_closes_an_open_box_and_lua_may_take_the_key_itself()
    {
        _boxOpen = true;
        GameEnv.CanRespondBackCmd = true;
        Exit();
        _road.Frames(1);
        // No box is open any more, so an unhandled key would now ask to quit. The unchanged list
        // shows that Lua's true answer stops it.
        _road.Lua.DoString("Ui.handled = true");
        // Set again so that a flag still down from the first key cannot be the reason why no
        // second box appears.
        GameEnv.CanRespondBackCmd = true;
        Exit();
        _road.Frames(1);

        Assert.Equal(["closed"], _boxes);
    }

    private void Exit()
    {
        _road.Phone.ZorvSdk.ChannelHandlesExit = false;
        ZorvSDK3.ZorvSDK.Instance.Exit();
    }
}

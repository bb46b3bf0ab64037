/*
 * Opens the recharge limit notice on a window built in code, closes it with Escape and checks what
 * reaches the game. The real ZorvSDKCallbackImpl is installed, so the failure travels from the
 * window through the callback to the replaced Lua hook. Time moves only in rig steps, so the
 * number of steps between actions matters.
 */
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

[Collection("SdkServices")]
public sealed class LimitRechargeWindowTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();
    private readonly List<string> _lua = [];

    public LimitRechargeWindowTests()
    {
        // Supplies the labels and buttons under the names and nesting used for this window; each
        // button has its own "Text" child.
        _rig.AddWindow("LimitRecharge", root =>
        {
            root.AddComponent<LimitRechargeWindow>();
            var background = SdkServiceRig.Child(root, "BackGround");
            foreach (string label in (string[])["Tips", "Title"])
            {
                SdkServiceRig.Child(background, label).AddComponent<Label>();
            }

            foreach (string button in (string[])["ConfirmButton", "CancelButton"])
            {
                var child = SdkServiceRig.Child(background, button);
                child.AddComponent<Button>();
                SdkServiceRig.Child(child, "Text").AddComponent<Label>();
            }
        });
        CallbackWrapper.SetCallback(new ZorvSDKCallbackImpl());
        SdkGameHooks.CallLua = (path, values) =>
        {
            // Notes the path and first value only, so values must hold at least one item.
            _lua.Add(path + " " + values[0]);
            return null;
        };
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Escape_closes_the_notice_and_reports_the_pay_failure_to_the_game_without_the_back_key()
    {
        WinManager.Instance.ShowUI("LimitRecharge", new Dictionary<string, object?>
        {
            ["payInfo"] = new PayInfo { ProductId = "gem_60" },
            ["payResult"] = new PayResult { Code = 2010, ChannelMsg = "limit" },
            ["customerServiceUrl"] = "",
        });
        _rig.Step(2);
        Assert.Equal(["LimitRecharge"], WinManager.Instance.LoadedWindows);

        InputEvents.Tap(KeyNames.Escape);
        _rig.Step();
        // Read one step after the key press, while the notice still claims Escape; two steps later
        // the flag is false, so it cannot be read at the end.
        bool backKeyTaken = LimitRechargeWindow.TakesEscape;
        _rig.Step(2);

        Assert.True(backKeyTaken);
        Assert.False(LimitRechargeWindow.TakesEscape);
        // The list holds a single entry, so closing by Escape reports the failure once and not
        // again when the window goes.
        Assert.Equal(["Sdk:onPayFail 1"], _lua);
        Assert.Empty(WinManager.Instance.LoadedWindows);

        // With no notice open, Escape is the game's again.
        InputEvents.Tap(KeyNames.Escape);
        _rig.Step();
        Assert.False(LimitRechargeWindow.TakesEscape);
    }
}

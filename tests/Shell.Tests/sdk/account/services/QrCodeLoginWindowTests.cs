/*
 * Drives the QR code login window through the real service, window manager and HTTP calls against
 * an in-process server. The constructor builds the window's object tree as a template, points the
 * static login and report hooks at this instance's lists, and installs a new QrCodeService. Tests
 * then call Login, run frames so that replies are handled and the window opens, and read or press
 * widgets by their path. Server replies are changed by mapping a route before Login, and the
 * player's phone is played through the rig.
 */
using ZorvSDK3;
using ZXing;
using ZXing.Common;

namespace Vamtquist.Tests.Sdk.Services;

[Collection("SdkServices")]
public sealed class QrCodeLoginWindowTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();
    private readonly List<string> _logins = [];

    public QrCodeLoginWindowTests()
    {
        _rig.AddWindow("WaitForNet");
        // The child names and nesting here are the paths that the tests pass to Widget, so
        // renaming a child breaks those lookups.
        _rig.AddWindow("QrCodeLogin", root =>
        {
            root.AddComponent<QrCodeLoginWindow>();
            var background = SdkServiceRig.Child(root, "BackGround");
            SdkServiceRig.Child(background, "CloseButton").AddComponent<Button>();
            var panel = SdkServiceRig.Child(background, "QrCodePanel");
            SdkServiceRig.Child(panel, "QrCodeImage").AddComponent<TextureImage>();
            var scanTip = SdkServiceRig.Child(panel, "ScanTipPanel");
            scanTip.AddComponent<UIGroup>();
            scanTip.AddComponent<Image>();
            SdkServiceRig.Child(background, "Text").AddComponent<Label>();
            var help = SdkServiceRig.Child(background, "QrCodeHelperButton");
            help.AddComponent<Button>();
            help.AddComponent<EventRelay>();
            var switchButton = SdkServiceRig.Child(background, "SwitchAccountButton");
            switchButton.AddComponent<Image>();
            switchButton.AddComponent<Button>();
            switchButton.AddComponent<EventRelay>();
            SdkServiceRig.Child(background, "HelpTipPanel").AddComponent<UIGroup>();
            SdkServiceRig.Child(background, "SwitchTipPanel").AddComponent<UIGroup>();
            SdkServiceRig.Child(background, "AutoLoginToggle").AddComponent<Toggle>().IsOn = true;
        });
        // These hooks are static, while xUnit makes a new instance of the class for each test, so
        // they are set again here to write into the current instance's lists.
        QrCodeLoginWindow.LoginSuccess = data => _logins.Add(data);
        ScanReports.Fail = (status, msg) => _reports.Add($"{status} {msg}");
        ScanReports.KeepPhoneInfo = info => _reports.Add("phone " + (info is null ? "null" : Json.Serialize(info)));
        _keptConfig = GameConfigManager.Instance.gameConfig;
        QrCodeService.Instance = new QrCodeService();
    }

    /// <summary>
    /// Field initializers run before the constructor body, so the hooks set above can already
    /// capture this list.
    /// </summary>
    private readonly List<string> _reports = [];
    private readonly GameConfig? _keptConfig;

    public void Dispose()
    {
        _rig.Dispose();
    }

    /// <summary>
    /// The path is relative to the window's root and leaves out the root's own name. A window must
    /// be open, otherwise Window throws.
    /// </summary>
    private static T Widget<T>(string path)
        where T : Component =>
        Window().Transform.Find(path)!.SceneObject.GetComponent<T>()!;

    /// <summary>
    /// Calls the relay's pointer handlers directly, so no real pointer position or hit test takes
    /// part.
    /// </summary>
    private static void Hover(string path, bool enter)
    {
        var relay = Widget<EventRelay>(path);
        if (enter)
        {
            relay.OnPointerEnter(new PointerData(null));
        }
        else
        {
            relay.OnPointerExit(new PointerData(null));
        }
    }

    [Fact]
    public void A_refused_code_shows_the_failure_and_closes_the_spinner_at_once()
    {
        // Mapped before Login, because the window asks for its code as soon as the login starts.
        _rig.Server.Routes.Map("GET", "/account/qrcode/gen", context =>
            Microsoft.AspNetCore.Http.HttpResponseWritingExtensions.WriteAsync(context.Response, "{\"code\":\"1\",\"msg\":\"busy\"}"));
        QrCodeService.Instance.Login();
        _rig.Run(0.5);

        // WaitForNet missing from the list is the proof that the spinner has closed, half a second
        // (30 frames) after the login began.
        Assert.Equal(["QrCodeLogin"], WinManager.Instance.LoadedWindows);
        Assert.Equal(1f, Widget<UIGroup>("BackGround/QrCodePanel/ScanTipPanel").Alpha);
    }

    [Fact]
    public void The_auto_login_toggle_sets_the_players_choice()
    {
        QrCodeService.Instance.Login();
        _rig.Run(0.2);

        // The template starts with the toggle on, so switching it off first makes both writes real
        // changes.
        Widget<Toggle>("BackGround/AutoLoginToggle").IsOn = false;
        Assert.False(QrCodeScanUtils.Instance.IsAutoLogin);
        Widget<Toggle>("BackGround/AutoLoginToggle").IsOn = true;
        Assert.True(QrCodeScanUtils.Instance.IsAutoLogin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hovering_shows_the_help_tip_and_the_switch_tip_only_while_the_switch_button_is_shown(bool channelLogin)
    {
        // The configuration is set before the new service and its window exist, so both are
        // created with the chosen login types in place.
        GameConfigManager.Instance.gameConfig = new GameConfig { loginType = channelLogin ? [LoginType.CHANNEL_LOGIN] : [] };
        QrCodeService.Instance = new QrCodeService();
        QrCodeService.Instance.Login();
        _rig.Run(0.2);

        Hover("BackGround/QrCodeHelperButton", enter: true);
        Assert.Equal(1f, Widget<UIGroup>("BackGround/HelpTipPanel").Alpha);
        Hover("BackGround/QrCodeHelperButton", enter: false);
        Assert.Equal(0f, Widget<UIGroup>("BackGround/HelpTipPanel").Alpha);

        Hover("BackGround/SwitchAccountButton", enter: true);
        // The pair is the tip's alpha and the button's colour alpha. With channel login the tip
        // appears and the button dims to 0.6; without it, hovering leaves both at their resting
        // values of 0 and 1.
        Assert.Equal(channelLogin ? (1f, 0.6f) : (0f, 1f),
            (Widget<UIGroup>("BackGround/SwitchTipPanel").Alpha, Widget<Image>("BackGround/SwitchAccountButton").Color.A));
        Hover("BackGround/SwitchAccountButton", enter: false);
        Assert.Equal((0f, 1f),
            (Widget<UIGroup>("BackGround/SwitchTipPanel").Alpha, Widget<Image>("BackGround/SwitchAccountButton").Color.A));
    }

    [Fact]
    public void The_help_button_and_its_tip_follow_the_end_of_the_title()
    {
        // Opens the window under the given app name, checks that the title's rectangle is as wide
        // as its text and that button and tip share one x, then returns that x.
        float HelpX(string? appName)
        {
            GameConfigManager.Instance.gameConfig = new GameConfig { appName = appName! };
            QrCodeService.Instance = new QrCodeService();
            QrCodeService.Instance.Login();
            _rig.Run(0.2);
            var title = Widget<Label>("BackGround/Text");
            Assert.Equal(ZorvSDK3.StringUtils.CalculateLengthOfText(title.Value, title), ((UIRect)title.Transform).SizeDelta.X);
            float x = Widget<UIRect>("BackGround/QrCodeHelperButton").LocalPosition.X;
            Assert.Equal(x, Widget<UIRect>("BackGround/HelpTipPanel").LocalPosition.X);
            // The window must be gone before the next call, because Window returns the first one
            // found under the hub and could otherwise measure the old title.
            WinManager.Instance.CloseAllUI("");
            _rig.Run(0.1);
            return x;
        }

        float plain = HelpX(null);
        float named = HelpX("Vamtquist Mobile Companion");

        // A label with the same default font settings as the template's title, so both measure the
        // text alike. A null app name leaves exactly this default title.
        var label = new SceneObject("measure").AddComponent<Label>();
        int plainWidth = ZorvSDK3.StringUtils.CalculateLengthOfText("请使用手游扫码授权登录", label);
        // The division is between integers and drops the remainder: a width of 242 would give 60 +
        // 10 = 70.
        Assert.Equal((plainWidth / 4) + 10, plain);
        Assert.True(named > plain);
    }

    /// <summary>
    /// Feeds status replies straight into the window, without the server, so that their order is
    /// exact.
    /// </summary>
    [Fact]
    public void A_failure_status_is_reported_once_until_another_status_and_unreadable_phone_facts_are_forgotten()
    {
        QrCodeService.Instance.Login();
        _rig.Run(0.2);
        var window = Window();

        // The customInfo is itself a JSON string inside the reply. Text that can't be parsed
        // passes null to KeepPhoneInfo, which replaces earlier facts instead of leaving them.
        window.ShowQrCodeLoginStatus("""{"status":1,"customInfo":"not json"}""");
        window.ShowQrCodeLoginStatus("""{"status":1,"customInfo":"{\"moAccountId\":\"p-1\"}"}""");
        window.ShowQrCodeLoginStatus("""{"status":11}""");
        window.ShowQrCodeLoginStatus("""{"status":11}""");
        window.ShowQrCodeLoginStatus("""{"status":12}""");
        // A reply without a status neither reports nor resets the remembered one, so the second 12
        // below stays silent. Seven replies therefore give four reports.
        window.ShowQrCodeLoginStatus("""{"other":1}""");
        window.ShowQrCodeLoginStatus("""{"status":12}""");

        Assert.Equal(["phone null", "phone {\"moAccountId\":\"p-1\"}", "11 二维码过期", "12 操作失败"], _reports);
        Assert.True(Widget<UIGroup>("BackGround/QrCodePanel/ScanTipPanel").Alpha == 1);
        Assert.Equal(new Color(0, 0, 0, 0.6f), Widget<Image>("BackGround/QrCodePanel/ScanTipPanel").Color);
    }


    /// <summary>
    /// Searches below the hub, where open windows live, and throws when there is none so that a
    /// test stops with a clear message.
    /// </summary>
    private static QrCodeLoginWindow Window() =>
        Lopper.Instance!.GetComponentInChildren<QrCodeLoginWindow>() ?? throw new InvalidOperationException("no window");

    [Fact]
    public void A_confirmed_code_logs_in_once_and_the_picture_decodes_to_the_code_reply()
    {
        QrCodeService.Instance.Login();
        _rig.Run(0.5);
        var window = Window();
        string code = window.currentQrCode!;

        var texture = Window().GetComponentInChildren<TextureImage>()!.Texture!;
        // The picture holds more than the bare code, so the test looks for the code inside the
        // decoded text.
        Assert.Contains(code, Decode(texture), StringComparison.Ordinal);

        _rig.Phone("confirm");
        // Six seconds of frames leave the window time to learn of the confirmation, and would also
        // expose a second login.
        _rig.Run(6);

        Assert.Single(_logins);
        Assert.Contains("\"token\"", _logins[0], StringComparison.Ordinal);
        Assert.Empty(WinManager.Instance.LoadedWindows);
    }

    [Fact]
    public void After_the_window_closes_a_late_confirmation_does_not_log_in()
    {
        QrCodeService.Instance.Login();
        _rig.Run(0.5);
        var window = Window();
        _rig.Phone("confirm");

        // The confirmation is on its way back when the player closes the window.
        new QrCodeLoginPresenter(window).FetchQrCodeLoginStatus(window.currentQrCode, "0");
        // Waits without stepping a frame, so the request ends while its result has not yet been
        // handled on the main thread. Closing the window next puts the close ahead of the late
        // reply.
        SpinWait.SpinUntil(() => !NetRequest.IsAnyInFlight, TimeSpan.FromSeconds(20));
        window.GetComponentInChildren<Button>()!.OnClick.Invoke();
        // These frames let the pending reply be handled; without them the empty login list would
        // prove nothing.
        _rig.Run(3);

        Assert.Empty(_logins);
    }


    /// <summary>
    /// Turns the texture into a black and white luminance image and reads it with ZXing, as a
    /// phone's camera would.
    /// </summary>
    private static string Decode(Texture texture)
    {
        var luminance = new byte[texture.Width * texture.Height];
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // The reader expects the top row first, while the texture counts y from the
                // bottom, so rows are flipped: in a texture 200 high, y = 0 goes to row 199.
                luminance[((texture.Height - 1 - y) * texture.Width) + x] = texture.GetPixel(x, y).R > 0.5f ? (byte)255 : (byte)0;
            }
        }

        var source = new PlanarYUVLuminanceSource(luminance, texture.Width, texture.Height, 0, 0, texture.Width, texture.Height, false);
        var result = new MultiFormatReader().decode(new BinaryBitmap(new HybridBinarizer(source)),
            new Dictionary<DecodeHintType, object> { [DecodeHintType.TRY_HARDER] = true });
        // The reader returns null when it finds no code; empty text makes the caller's assertion
        // fail instead of raising a null reference.
        return result?.Text ?? "";
    }
}

using System.Collections;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// The QR-code login window: fetches a login code, shows it as a QR image, polls its status each second, shows
/// the scan state and completes the login when the phone confirms. Closing it cancels the login.
/// </summary>
public sealed partial class QrCodeLoginWindow : BaseView
{
    static QrCodeLoginWindow() => EngineSession.JoinWithStartValues(typeof(QrCodeLoginWindow));

    public static int kZorvTotalTime = 60;

    public string? currentQrCode;
    public string currentStatus = "0";
    public string? downloadUrl;
    public bool isStartFetchQrCodeTimer;
    public bool isFetchingQrCode;
    public bool isStartCountdownTimer;
    public bool isProhibitRefreshQrCode;
    public long firstCountdownTime;

    /// <summary>Set once the window asked to close: status replies from then on are ignored.</summary>
    internal bool isClosing;

    private QrCodeLoginPresenter? qrCodeLoginPresenter;
    private Label? _title;
    private Label? _scanTipText;
    private Image? _scanTipImage;
    private UIGroup? _scanTipPanel;
    private Image? _scanTipBackground;
    private TextureImage? _qrCodeImage;
    private Button? _refreshButton;
    private UIGroup? _refreshArea;
    private Label? _refreshText;
    private Label? _downloadText;
    private Button? _switchButton;
    private Image? _switchImage;
    private UIRect? _helpButton;
    private UIGroup? _helpTip;
    private UIGroup? _switchTip;
    private float originHelpButtonPositionX;

    /// <summary>Completes a confirmed QR login with the status data's JSON text; the PC back end sets it.</summary>
    public static Action<string>? LoginSuccess { get; set; }

    /// <summary>Switches to the channel's own login with the login options; the PC back end sets it.</summary>
    public static Action<Dictionary<string, object?>>? ChannelLogin { get; set; }

    public override void OnInit()
    {
        qrCodeLoginPresenter = new QrCodeLoginPresenter(this);
        isStartFetchQrCodeTimer = isFetchingQrCode = isStartCountdownTimer = isProhibitRefreshQrCode = false;
        _title = FindWidget<Label>("BackGround/Text");
        _qrCodeImage = FindWidget<TextureImage>("BackGround/QrCodePanel/QrCodeImage");
        _scanTipPanel = FindWidget<UIGroup>("BackGround/QrCodePanel/ScanTipPanel");
        _scanTipBackground = FindWidget<Image>("BackGround/QrCodePanel/ScanTipPanel");
        _scanTipImage = FindWidget<Image>("BackGround/QrCodePanel/ScanTipPanel/ScanTipImage");
        _scanTipText = FindWidget<Label>("BackGround/QrCodePanel/ScanTipPanel/ScanTipText");
        _refreshButton = FindWidget<Button>("BackGround/RefreshButton");
        _refreshArea = FindWidget<UIGroup>("BackGround/RefreshButton");
        _refreshText = FindWidget<Label>("BackGround/RefreshButton/Text");
        _downloadText = FindWidget<Label>("BackGround/DownloadButton/Text");
        _switchButton = FindWidget<Button>("BackGround/SwitchAccountButton");
        _switchImage = FindWidget<Image>("BackGround/SwitchAccountButton");
        _helpButton = FindWidget<UIRect>("BackGround/QrCodeHelperButton");
        _helpTip = FindWidget<UIGroup>("BackGround/HelpTipPanel");
        _switchTip = FindWidget<UIGroup>("BackGround/SwitchTipPanel");
        Hook("BackGround/CloseButton", OnClickCloseButton);
        Hook("BackGround/RefreshButton", OnClickRefreshButton);
        Hook("BackGround/SwitchAccountButton", OnClickSwitchButton);
        Hook("BackGround/QrCodeHelperButton", () => WinManager.Instance.ShowUI("QrCodeLoginHelper", null));
        Hook("BackGround/DownloadButton", OnClickDownloadButton);
        FindWidget<Toggle>("BackGround/AutoLoginToggle")?.OnValueChanged.AddListener(
            isOn => QrCodeScanUtils.Instance.IsAutoLogin = isOn);
        _switchButton?.SceneObject.SetActive(false);
        SetOpacity(_scanTipPanel, 0);
        SetOpacity(_helpTip, 0);
        SetOpacity(_switchTip, 0);
        originHelpButtonPositionX = _helpButton?.LocalPosition.X ?? 0;
        OnHover("BackGround/QrCodeHelperButton", () => SetOpacity(_helpTip, 1), () => SetOpacity(_helpTip, 0));
        OnHover("BackGround/SwitchAccountButton", () => HoverSwitch(true), () => HoverSwitch(false));
    }

    public override void OnShow(object? data)
    {
        isClosing = false;
        string? appName = QrCodeService.Instance.AppName;
        SetText(_title, appName is not null ? "请使用《" + appName + "》手游扫码授权登录" : "请使用手游扫码授权登录");
        downloadUrl = QrCodeService.Instance.AppDownloadUrl;
        FitTitle();
        SetText(_downloadText, "请使用<color=#080404> 【" + (appName ?? "手游APP") + "】 </color>扫码授权登录");
        SetOpacity(_scanTipPanel, 0);
        SetText(_refreshText, "刷新二维码");
        WinManager.Instance.ShowUI("WaitForNet", null);
        qrCodeLoginPresenter?.GetOrRefreshLoginQrCode(false);
        _switchButton?.SceneObject.SetActive(QrCodeService.Instance.IsSupportChannelLogin);
    }

    public override void OnClose()
    {
        isClosing = true;
        isStartFetchQrCodeTimer = false;
        isStartCountdownTimer = false;
        isFetchingQrCode = false;
        currentQrCode = null;
    }

    /// <summary>A code arrived (its reply's data as JSON text), or null when none could be fetched.</summary>
    public void ShowQrCodeLoginImage(string? data, bool isRefresh)
    {
        if (IsDestroyed)
        {
            return;
        }

        SetPressable(false);
        if (data is null)
        {
            ShowOverlay("操作失败", "Sprites/ZorvQrCodeScanFailure");
            ZorvLog.Error("Get qr code data is null");
            SetPressable(true);

            // The refusal is the answer: a spinner left up would end in a false time-out toast.
            WinManager.Instance.CloseUI("WaitForNet");
            return;
        }

        if (isRefresh)
        {
            StartRoutine(NextFrame(StartCountdown));
        }

        if (_qrCodeImage is not null)
        {
            _qrCodeImage.Texture = QrCodeImage.TryRender(data, 101, new Color(0, 0, 0, 1));
            _qrCodeImage.Transform.LocalScale = System.Numerics.Vector3.One;
            _qrCodeImage.Color = _qrCodeImage.Color with { A = 1 };
        }

        StartRoutine(StartPollLater());
        SetOpacity(_scanTipPanel, 0);
        WinManager.Instance.CloseUI("WaitForNet");
    }


    /// <summary>The title's rectangle takes the text's width; the help button and its tip sit just after it.</summary>
    private void FitTitle()
    {
        if (_title is null || _helpButton is null)
        {
            return;
        }

        int width = StringUtils.CalculateLengthOfText(_title.Value, _title);
        if (_title.Transform is UIRect title)
        {
            title.SizeDelta = title.SizeDelta with { X = width };
        }

        var position = _helpButton.LocalPosition;
        _helpButton.LocalPosition = position with { X = originHelpButtonPositionX + (width / 4) + 10 };
        if (_helpTip?.Transform is { } tip)
        {
            tip.LocalPosition = tip.LocalPosition with { X = _helpButton.LocalPosition.X };
        }
    }

    private void HoverSwitch(bool inside)
    {
        // Only a shown switch button shows its tip.
        if (inside && _switchButton?.SceneObject.ActiveSelf != true)
        {
            return;
        }

        SetOpacity(_switchTip, inside ? 1 : 0);
        if (_switchImage is not null)
        {
            _switchImage.Color = _switchImage.Color with { A = inside ? 0.6f : 1f };
        }
    }

    private void OnHover(string path, Action enter, Action exit)
    {
        if (FindWidget<EventRelay>(path) is { } relay)
        {
            relay.On(EventKind.PointerEnter).AddListener(_ => enter());
            relay.On(EventKind.PointerExit).AddListener(_ => exit());
        }
    }

    private void Hook(string path, Action onClick)
    {
        if (FindWidget<Button>(path) is { } button)
        {
            button.OnClick.AddListener(onClick);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }

    private static void SetOpacity(UIGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }

    private void SetPressable(bool pressable)
    {
        if (_refreshButton is not null)
        {
            _refreshButton.Interactable = pressable;
        }
    }

    /// <summary>Shows the scan overlay; a shade also darkens its background to black at that alpha.</summary>
    private void ShowOverlay(string text, string icon, float? shade = null)
    {
        if (_scanTipBackground is not null && shade is { } alpha)
        {
            _scanTipBackground.Color = new Color(0, 0, 0, alpha);
        }


        SetText(_scanTipText, text);
        if (_scanTipImage is not null)
        {
            _scanTipImage.Sprite = BuiltinResources.Load<Sprite>(icon);
        }

        SetOpacity(_scanTipPanel, 1);
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}

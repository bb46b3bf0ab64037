using System.Collections;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// The QR-code pay window: shows a pay code for the pay request, polls its status and reports the outcome when
/// the player closes it or says the payment is done (result unknown once scanned, a cancel before).
/// </summary>
public sealed class QrCodePayWindow : BaseView
{
    public bool isFetchingQrCode;
    public string currentStatus = "0";

    private QrCodePayPresenter? _qrCodePayPresenter;
    private PayInfo? _payInfo;
    private bool _isHadScan;
    private string? _downloadUrl;
    private string? _currentQrCode;
    private Routine? _poll;
    private TextureImage? _qrCodeImage;
    private UIGroup? _scanTipPanel;
    private Image? _scanTipImage;
    private Label? _scanTipText;
    private Button? _refreshButton;
    private Label? _downloadText;

    public string? CurrentQrCode => _currentQrCode;

    public override void OnInit()
    {
        _qrCodePayPresenter = new QrCodePayPresenter(this);
        _qrCodeImage = FindWidget<TextureImage>("BackGround/QrCodePanel/QrCodeImage");
        _scanTipPanel = FindWidget<UIGroup>("BackGround/QrCodePanel/ScanTipPanel");
        _scanTipImage = FindWidget<Image>("BackGround/QrCodePanel/ScanTipPanel/ScanTipImage");
        _scanTipText = FindWidget<Label>("BackGround/QrCodePanel/ScanTipPanel/ScanTipText");
        _refreshButton = FindWidget<Button>("BackGround/RefreshButton");
        _downloadText = FindWidget<Label>("BackGround/DownloadButton/Text");
        Overlay(0);
        _refreshButton?.OnClick.AddListener(OnClickRefresh);
        FindWidget<Button>("BackGround/FinishPayButton")?.OnClick.AddListener(() => Finish(cancelUnlessScanned: false));
        FindWidget<Button>("BackGround/CloseButton")?.OnClick.AddListener(() => Finish(cancelUnlessScanned: true));
        FindWidget<Button>("BackGround/DownloadButton")?.OnClick.AddListener(() =>
        {
            if (!string.IsNullOrWhiteSpace(_downloadUrl))
            {
                UrlOpener.TryOpen(_downloadUrl);
                ScanReports.DownloadClicked();
            }
        });
    }

    public override void OnShow(object? data)
    {
        string? appName = QrCodeService.Instance.AppName;
        ZorvLog.Info("appName = " + appName);
        _downloadUrl = QrCodeService.Instance.AppDownloadUrl;
        ZorvLog.Info("downloadUrl = " + _downloadUrl);
        if (_downloadText is not null)
        {
            _downloadText.Value = "请使用<color=#080404> 【" + (appName ?? "手游APP") + "】 </color>扫码支付";
        }

        Overlay(0);
        WinManager.Instance.ShowUI("WaitForNet", null);
        if (data is PayInfo payInfo)
        {
            _payInfo = payInfo;
        }

        _qrCodePayPresenter?.GetOrRefreshQrCodePay(_payInfo, false);
    }

    public override void OnClose()
    {
        isFetchingQrCode = false;
        _isHadScan = false;
        StopPoll();
    }

    public void ShouldShowQrCodePayImage(GetQrCodeResponseData? data, bool isFresh)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (data is null)
        {
            ShowOverlay("操作失败", "Sprites/ZorvQrCodeScanFailure");
            ZorvLog.Error("Get qr code data is null");

            // The refusal is the answer: a spinner left up would end in a false time-out toast.
            WinManager.Instance.CloseUI("WaitForNet");
            return;
        }

        _currentQrCode = data.qrcode;
        string text = Json.Serialize(new Dictionary<string, object?> { ["qrcode"] = data.qrcode ?? "", ["type"] = data.type ?? "" });
        if (_qrCodeImage is not null)
        {
            _qrCodeImage.Texture = QrCodeImage.TryRender(text, 101, new Color(0, 0, 0, 1));
            _qrCodeImage.Transform.LocalScale = System.Numerics.Vector3.One;
            _qrCodeImage.Color = _qrCodeImage.Color with { A = 1 };
        }

        if (_refreshButton is not null)
        {
            _refreshButton.Interactable = false;
        }

        StopPoll();
        _poll = StartRoutine(Poll());
        Overlay(0);
        WinManager.Instance.CloseUI("WaitForNet");
    }

    public void ShouldShowQrCodePayStatus(QrCodeStatusResponseData responseData)
    {
        try
        {
            ShowStatus(responseData);
        }
        catch (Exception e)
        {
            ZorvLog.Info("ShouldShowQrCodePayStatus error: " + e);
        }
    }

    private void ShowStatus(QrCodeStatusResponseData responseData)
    {
        string status = responseData.status.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ZorvLog.Info("qr code status data: " + ObjectJson.Write(responseData));
        switch (status)
        {
            case "0":
                Overlay(0);
                break;
            case "1":
                ShowOverlay("请在手游完成操作", "Sprites/ZorvQrCodeScanSuccess", shade: true);
                _isHadScan = true;
                StopPoll();
                if (currentStatus != "1")
                {
                    ScanReports.Success();
                }

                break;
            case "11" or "12":
                ShowOverlay(status == "11" ? "二维码过期，点击刷新" : "操作失败，点击刷新",
                    status == "11" ? "Sprites/ZorvQrCodeScanTimeout" : "Sprites/ZorvQrCodeScanFailure", shade: true);
                StopPoll();
                if (_refreshButton is not null)
                {
                    _refreshButton.Interactable = true;
                }

                if (currentStatus != status)
                {
                    ScanReports.Fail(status, status == "11" ? "二维码过期" : "操作失败");
                }

                break;
        }

        currentStatus = status;
    }

    private IEnumerator Poll()
    {
        yield return new WaitSeconds(3f);
        yield return new WaitSeconds(1f);
        while (true)
        {
            if (_currentQrCode is not null && !isFetchingQrCode && !_isHadScan)
            {
                isFetchingQrCode = true;
                _qrCodePayPresenter?.FetchQrCodePayStatus(_currentQrCode);
            }

            yield return new WaitSeconds(1f);
        }
    }

    private void StopPoll()
    {
        _poll?.Stop();
        _poll = null;
    }

    private void OnClickRefresh()
    {
        if (_isHadScan)
        {
            return;
        }

        StopPoll();
        WinManager.Instance.ShowUI("WaitForNet", "Refresh");
        _qrCodePayPresenter?.GetOrRefreshQrCodePay(_payInfo, true);
    }

    private void Finish(bool cancelUnlessScanned)
    {
        CloseAllUI();
        if (cancelUnlessScanned && !_isHadScan)
        {
            var cancel = new PayResult { Code = ErrorCode.PAY_CANCELED, Msg = ErrorCode.MSG_PAY_CANCELED };
            WindowsCallbackWrapper.Instance.OnPayCancel(_payInfo, cancel);
            ScanReports.Fail("2100", "取消支付");
            return;
        }

        var unknown = new PayResult { Code = ErrorCode.PAY_RESULT_UNKOWN, Msg = ErrorCode.MSG_PAY_RESULT_UNKOWN };
        WindowsCallbackWrapper.Instance.OnPayOthers(_payInfo, unknown);
    }

    private void Overlay(float alpha)
    {
        if (_scanTipPanel is not null)
        {
            _scanTipPanel.Alpha = alpha;
        }
    }

    /// <summary>Shows the scan overlay; shaded, its background turns black at alpha 0.6.</summary>
    private void ShowOverlay(string text, string icon, bool shade = false)
    {
        if (shade && _scanTipPanel?.SceneObject.GetComponent<Image>() is { } background)
        {
            background.Color = new Color(0, 0, 0, 0.6f);
        }

        if (_scanTipText is not null)
        {
            _scanTipText.Value = text;
        }

        if (_scanTipImage is not null)
        {
            _scanTipImage.Sprite = BuiltinResources.Load<Sprite>(icon);
        }

        Overlay(1);
    }
}

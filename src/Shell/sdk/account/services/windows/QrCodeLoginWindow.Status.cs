using System.Collections;
using Vamtquist.Engine;

namespace ZorvSDK3;

public sealed partial class QrCodeLoginWindow
{
    /// <summary>A status reply's data as JSON text: waiting, scanned, confirmed, expired or failed.</summary>
    public void ShowQrCodeLoginStatus(string data)
    {
        if (Json.Deserialize(data) is not Dictionary<string, object?> map || !map.TryGetValue("status", out object? value))
        {
            return;
        }

        string status = Json.TextOf(value);
        switch (status)
        {
            case "0":
                SetOpacity(_scanTipPanel, 0);
                ShowRefreshArea();
                break;
            case "1":
                SetOpacity(_refreshArea, 0);
                if (_refreshArea is not null)
                {
                    _refreshArea.Interactable = false;
                }

                ShowOverlay("请在手游授权登录", "Sprites/ZorvQrCodeScanSuccess", 0.5f);
                KeepPhoneInfo(map);
                SetPressable(true);
                break;
            case "2":
                Confirmed(map, data);
                break;
            case "11":
                Failed(status, "二维码过期，点击刷新", "Sprites/ZorvQrCodeScanTimeout", "二维码过期");
                break;
            case "12" or "13":
                Failed(status, "操作失败，点击刷新", "Sprites/ZorvQrCodeScanFailure", "操作失败");
                break;
        }

        currentStatus = status;
    }

    private static void KeepPhoneInfo(Dictionary<string, object?> map)
    {
        if (map.TryGetValue("customInfo", out object? info))
        {
            ZorvLog.Info("data have customInfo ");
            ScanReports.KeepPhoneInfo(Json.Deserialize(info as string) as Dictionary<string, object?>);
        }
        else
        {
            ZorvLog.Info("data dont have customInfo ");
        }
    }

    private void Confirmed(Dictionary<string, object?> map, string data)
    {
        isClosing = true;
        isStartFetchQrCodeTimer = false;
        WinManager.Instance.CloseAllUI(WinName);
        if (map.GetValueOrDefault("token") is not string { Length: > 0 })
        {
            // Without a token the login cannot complete; the game still hears how it ended.
            ZorvLog.Error("QrCodeLogin status 2 without token");
            WindowsCallbackWrapper.Instance.OnLoginFail(ErrorCode.OTHER_ERROR, "QrCodeLogin status 2 without token", null);
            return;
        }

        LoginSuccess?.Invoke(data);
    }

    private void Failed(string status, string overlay, string icon, string message)
    {
        ShowOverlay(overlay, icon, 0.6f);
        ShowRefreshArea();
        isStartFetchQrCodeTimer = false;
        if (currentStatus != status)
        {
            ScanReports.Fail(status, message);
        }

        SetPressable(true);
    }

    private void ShowRefreshArea()
    {
        SetOpacity(_refreshArea, 1);
        if (_refreshArea is not null)
        {
            _refreshArea.Interactable = true;
        }
    }

    private IEnumerator StartPollLater()
    {
        yield return new WaitSeconds(3f);
        if (!isClosing)
        {
            isStartFetchQrCodeTimer = true;
            StartRoutine(Poll());
        }
    }

    private IEnumerator Poll()
    {
        while (isStartFetchQrCodeTimer)
        {
            yield return new WaitSeconds(1f);
            qrCodeLoginPresenter?.FetchQrCodeLoginStatus(currentQrCode, currentStatus);
        }
    }

    private void StartCountdown()
    {
        isStartCountdownTimer = true;
        firstCountdownTime = Clock.Source.GetUtcNow().ToUnixTimeSeconds();
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (isStartCountdownTimer)
        {
            if (isProhibitRefreshQrCode)
            {
                long left = firstCountdownTime + kZorvTotalTime - Clock.Source.GetUtcNow().ToUnixTimeSeconds();
                if (left > 0)
                {
                    SetText(_refreshText, left.ToString(System.Globalization.CultureInfo.InvariantCulture) + "秒后刷新");
                }
                else
                {
                    SetText(_refreshText, "刷新二维码");
                    isStartCountdownTimer = isProhibitRefreshQrCode = false;
                }
            }

            yield return new WaitSeconds(1f);
        }
    }

    private void OnClickCloseButton()
    {
        isClosing = true;
        isStartFetchQrCodeTimer = false;
        string? code = currentQrCode;
        WinManager.Instance.CloseAllUI(WinName);
        WindowsCallbackWrapper.Instance.OnLoginCancel(ErrorCode.LOGIN_FAILED, "登录失败");
        qrCodeLoginPresenter?.InvalidQrCode(code);
    }

    private void OnClickRefreshButton()
    {
        ZorvLog.Info("OnClickRefreshButton");
        WinManager.Instance.ShowUI("WaitForNet", "Refresh");
        isProhibitRefreshQrCode = true;
        isStartFetchQrCodeTimer = false;
        qrCodeLoginPresenter?.GetOrRefreshLoginQrCode(true);
    }

    private void OnClickSwitchButton()
    {
        isClosing = true;
        isStartFetchQrCodeTimer = false;
        qrCodeLoginPresenter?.InvalidQrCode(currentQrCode);
        WinManager.Instance.CloseAllUI(WinName);
        var options = QrCodeService.Instance.LoginOptions ?? [];
        options["isSwitchAccount"] = true;
        ChannelLogin?.Invoke(options);
    }

    private void OnClickDownloadButton()
    {
        if (string.IsNullOrWhiteSpace(downloadUrl))
        {
            return;
        }

        if (!Uri.TryCreate(downloadUrl, UriKind.Absolute, out var uri))
        {
            ZorvLog.Error("download url is not absolute: " + downloadUrl);
            return;
        }

        UrlOpener.TryOpen(uri.AbsoluteUri);
        ScanReports.DownloadClicked();
    }
}

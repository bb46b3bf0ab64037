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
                SetOpacity(_refreshArea, 1);
                break;
            case "1":
                ShowOverlay("请在手游授权登录", "Sprites/ZorvQrCodeScanSuccess");
                SetOpacity(_refreshArea, 0);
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

    private void Confirmed(Dictionary<string, object?> map, string data)
    {
        isClosing = true;
        isStartFetchQrCodeTimer = false;
        WinManager.Instance.CloseAllUI(WinName);
        if (map.GetValueOrDefault("token") is not string { Length: > 0 })
        {
            // Without a token the login cannot complete; the game still hears how it ended.
            ZorvLog.Error("QrCodeLogin status 2 without token");
            WindowsCallbackWrapper.Instance.OnLoginFail(ErrorCode.OTHER_ERROR, ErrorCode.MSG_LOGIN_FAILED);
            return;
        }

        LoginSuccess?.Invoke(data);
    }

    private void Failed(string status, string overlay, string icon, string message)
    {
        ShowOverlay(overlay, icon);
        SetOpacity(_refreshArea, 1);
        isStartFetchQrCodeTimer = false;
        if (currentStatus != status)
        {
            ScanResultFail?.Invoke(status, message);
        }

        SetPressable(true);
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
        qrCodeLoginPresenter?.InvalidQrCode(currentQrCode);
        WinManager.Instance.CloseAllUI(WinName);
        WindowsCallbackWrapper.Instance.OnLoginCancel();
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
        ChannelLogin?.Invoke();
    }

    private void OnClickDownloadButton()
    {
        if (!string.IsNullOrEmpty(downloadUrl))
        {
            UrlOpener.TryOpen(downloadUrl);
        }
    }
}

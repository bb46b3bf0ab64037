namespace ZorvSDK3;

/// <summary>Runs the QR login window's service calls and hands the replies back to that window.</summary>
public class QrCodeLoginPresenter(QrCodeLoginWindow window)
{
    private readonly QrCodeLoginWindow qrCodeLoginWindow = window;

    public void GetOrRefreshLoginQrCode(bool isRefresh)
    {
        // The code this request asks for replaces the current one; replies about the old code are now stale.
        QrCodeLoginModel.Instance.GetOrRefreshLoginQrCode(reply =>
        {
            var data = SuccessData(reply as string);
            if (data is null)
            {
                qrCodeLoginWindow.ShowQrCodeLoginImage(null, isRefresh);
                return;
            }

            if (data.GetValueOrDefault("qrcode") is string code)
            {
                qrCodeLoginWindow.currentQrCode = code;
            }

            qrCodeLoginWindow.currentStatus = "0";
            qrCodeLoginWindow.ShowQrCodeLoginImage(Json.Serialize(data), isRefresh);
        });
    }

    public void FetchQrCodeLoginStatus(string? currentQrCode, string currentStatus)
    {
        if (currentQrCode is null || qrCodeLoginWindow.isFetchingQrCode)
        {
            return;
        }

        QrCodeLoginModel.Instance.FetchQrCodeLoginStatus(currentQrCode, currentStatus, reply =>
        {
            qrCodeLoginWindow.isFetchingQrCode = false;

            // A reply about a code that was replaced, or one that arrives after the window asked to close, is
            // stale: acting on it would log in twice or after a cancel.
            if (qrCodeLoginWindow.IsDestroyed || qrCodeLoginWindow.isClosing || qrCodeLoginWindow.currentQrCode != currentQrCode)
            {
                return;
            }

            if (SuccessData(reply as string) is { } data)
            {
                qrCodeLoginWindow.ShowQrCodeLoginStatus(Json.Serialize(data));
            }
        });
    }

    public void InvalidQrCode(string? currentQrCode)
    {
        if (currentQrCode is null)
        {
            return;
        }

        QrCodeLoginModel.Instance.InvalidQrCode(currentQrCode,
            reply => ZorvLog.Info("Invalid qr code  login response:" + reply));
    }

    /// <summary>The "data" object of a reply whose "code" is the text "0"; null (logged) for anything else.</summary>
    internal static Dictionary<string, object?>? SuccessData(string? reply)
    {
        if (Json.Deserialize(reply) is not Dictionary<string, object?> map)
        {
            ZorvLog.Error("Get qr code login error, unreadable reply: " + reply);
            return null;
        }

        if (map.GetValueOrDefault("code") is not "0")
        {
            ZorvLog.Error("Get qr code login error code:" + (map.GetValueOrDefault("code") as string ?? ""));
            return null;
        }

        return map.GetValueOrDefault("data") as Dictionary<string, object?> ?? [];
    }
}

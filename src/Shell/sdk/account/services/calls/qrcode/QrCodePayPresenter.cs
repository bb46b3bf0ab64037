namespace ZorvSDK3;

/// <summary>Runs the QR pay window's service calls and hands the replies back to that window.</summary>
public class QrCodePayPresenter(QrCodePayWindow window)
{
    private readonly QrCodePayWindow qrCodePayWindow = window;

    public void GetOrRefreshQrCodePay(PayInfo? payInfo, bool isRefresh)
    {
        if (payInfo is null)
        {
            return;
        }

        ZorvLog.Info("roleId = " + payInfo.RoleId);
        QrCodePayModel.Instance.GetOrRefreshQrCodePay(payInfo, reply =>
        {
            string text = reply as string ?? "";
            ZorvLog.Info($"GetQrCodePayResponse = {text}");
            var response = ServiceReply.Read<GetQrCodeResponse>(text);
            if (response is { } ok && ok.IsSuccess())
            {
                qrCodePayWindow.ShouldShowQrCodePayImage(ok.data, isRefresh);
                return;
            }

            ZorvLog.Error("Get qr code pay error code:" + (response?.code.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "unreadable"));
            qrCodePayWindow.ShouldShowQrCodePayImage(null, isRefresh);
        });
    }

    public void FetchQrCodePayStatus(string qrCode) =>
        QrCodePayModel.Instance.FetchQrCodePayStatus(qrCode, reply =>
        {
            qrCodePayWindow.isFetchingQrCode = false;
            var response = ServiceReply.Read<QrCodeStatusResponse>(reply as string);
            if (response is null)
            {
                ZorvLog.Warning("FetchQrCodePayStatus error = unreadable reply " + reply);
            }
            else if (!response.IsSuccess())
            {
                ZorvLog.Error($"Get qr code pay error code: {response.code}");
            }
            else if (response.data is not null && !qrCodePayWindow.IsDestroyed)
            {
                qrCodePayWindow.ShouldShowQrCodePayStatus(response.data);
            }
        }, error =>
        {
            // A network error must not stop the poll for good: the next tick may ask again.
            qrCodePayWindow.isFetchingQrCode = false;
            HttpClient.__NetWorkErrorProcess(error);
        });
}

/*
 * Drives the QR code payment window from Pay to its closing against the in-process server. The
 * constructor registers the spinner and a small window template, and sends the static scan reports
 * into a list. The tests then run frames, play the phone or refuse the code, and check the reports
 * and the windows left open.
 */
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

[Collection("SdkServices")]
public sealed class QrCodePayWindowTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();
    private readonly List<string> _reports = [];

    public QrCodePayWindowTests()
    {
        _rig.AddWindow("WaitForNet");
        _rig.AddWindow("QrCodePay", root =>
        {
            root.AddComponent<QrCodePayWindow>();
            var background = SdkServiceRig.Child(root, "BackGround");
            SdkServiceRig.Child(background, "CloseButton").AddComponent<Button>();
            SdkServiceRig.Child(SdkServiceRig.Child(background, "QrCodePanel"), "QrCodeImage").AddComponent<TextureImage>();
        });
        ScanReports.Success = () => _reports.Add("scanned");
        ScanReports.Fail = (status, msg) => _reports.Add($"{status} {msg}");
        QrCodeService.Instance = new QrCodeService();
    }

    public void Dispose() => _rig.Dispose();


    private static QrCodePayWindow Window() => Lopper.Instance!.GetComponentInChildren<QrCodePayWindow>()!;

    /// <summary>
    /// Closing unscanned reports a cancelled payment. After a scan the player may already be
    /// paying, so closing adds no report.
    /// </summary>
    [Theory]
    [InlineData(false, "2100 取消支付")]
    [InlineData(true, "scanned")]
    public void Closing_cancels_before_a_scan_and_leaves_the_result_open_after_one(bool scan, string expected)
    {
        QrCodeService.Instance.Pay(new PayInfo { ProductId = "gem_60", PayAmount = 6, GameTradeNo = "G-7" });
        _rig.Run(0.5);
        Assert.StartsWith("PAY-", Window().CurrentQrCode, StringComparison.Ordinal);
        if (scan)
        {
            _rig.Phone("scan");
        }

        // Five seconds of frames let the window learn of the scan before it is closed; closing
        // sooner could count as a cancellation.
        _rig.Run(5);
        Window().GetComponentInChildren<Button>()!.OnClick.Invoke();
        _rig.Run(0.2);

        Assert.Equal([expected], _reports);
        Assert.Empty(WinManager.Instance.LoadedWindows);
    }

    [Fact]
    public void A_refused_pay_code_closes_the_spinner_at_once()
    {
        _rig.Server.Routes.Map("GET", "/pay/qrcode/init", context =>
            Microsoft.AspNetCore.Http.HttpResponseWritingExtensions.WriteAsync(context.Response, "{\"code\":1,\"msg\":\"busy\"}"));
        QrCodeService.Instance.Pay(new PayInfo { ProductId = "gem_60", PayAmount = 6, GameTradeNo = "G-8" });
        _rig.Run(0.5);

        // The payment window stays open without a code, and only the spinner has gone.
        Assert.Equal(["QrCodePay"], WinManager.Instance.LoadedWindows);
        Assert.Null(Window().CurrentQrCode);
    }
}

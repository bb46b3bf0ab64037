using Vamtquist.StandIns.Server;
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
        _rig.AddWindow("QrCodeLogin", root =>
        {
            root.AddComponent<QrCodeLoginWindow>();
            var background = Child(root, "BackGround");
            Child(background, "CloseButton").AddComponent<Button>();
            Child(Child(background, "QrCodePanel"), "QrCodeImage").AddComponent<TextureImage>();
        });
        QrCodeLoginWindow.LoginSuccess = data => _logins.Add(data);
        QrCodeService.Instance = new QrCodeService();
    }

    public void Dispose()
    {
        QrCodeLoginWindow.LoginSuccess = null;
        _rig.Dispose();
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.AddComponent<UIRect>().SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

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
        Assert.Contains(code, Decode(texture), StringComparison.Ordinal);

        Phone("confirm");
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
        Phone("confirm");

        // The confirmation is on its way back when the player closes the window.
        new QrCodeLoginPresenter(window).FetchQrCodeLoginStatus(window.currentQrCode, "0");
        SpinWait.SpinUntil(() => !NetRequest.IsAnyInFlight, TimeSpan.FromSeconds(20));
        window.GetComponentInChildren<Button>()!.OnClick.Invoke();
        _rig.Run(3);

        Assert.Empty(_logins);
    }

    private void Phone(string action)
    {
        using var client = new System.Net.Http.HttpClient();
        client.GetAsync(_rig.Server.At(AccountSdkService.PhonePath + action), TestContext.Current.CancellationToken)
            .GetAwaiter().GetResult().EnsureSuccessStatusCode();
    }

    private static string Decode(Texture texture)
    {
        var luminance = new byte[texture.Width * texture.Height];
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                luminance[((texture.Height - 1 - y) * texture.Width) + x] = texture.GetPixel(x, y).R > 0.5f ? (byte)255 : (byte)0;
            }
        }

        var source = new PlanarYUVLuminanceSource(luminance, texture.Width, texture.Height, 0, 0, texture.Width, texture.Height, false);
        var result = new MultiFormatReader().decode(new BinaryBitmap(new HybridBinarizer(source)),
            new Dictionary<DecodeHintType, object> { [DecodeHintType.PURE_BARCODE] = true });
        return result?.Text ?? "";
    }
}

using System.Numerics;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// The notice that ends an order refused for a recharge limit: it shows the service's message and, when the
/// service names one, a link to customer support; however it closes, it reports the pay failure it was opened with.
/// </summary>
public sealed class LimitRechargeWindow : BaseView
{
    private Label? _tips;
    private Label? _title;
    private Button? _confirmButton;
    private Button? _cancelButton;
    private Label? _confirmButtonText;
    private Label? _cancelButtonText;
    private PayInfo? _payInfo;
    private PayResult? _payResult;
    private string _customerServiceUrl = "";
    private bool _isOpen;

    private static int s_openCount;
    private static int s_escapeFrame = -1;

    /// <summary>
    /// True while a notice is open and in the frame in which Escape closed one: that press is the notice's, so
    /// the game's back key leaves it alone.
    /// </summary>
    public static bool TakesEscape => Volatile.Read(ref s_openCount) > 0 || s_escapeFrame == Time.FrameCount;

    public override void OnInit()
    {
        _tips = FindWidget<Label>("BackGround/Tips");
        _title = FindWidget<Label>("BackGround/Title");
        _confirmButton = FindWidget<Button>("BackGround/ConfirmButton");
        _cancelButton = FindWidget<Button>("BackGround/CancelButton");
        _confirmButtonText = FindWidget<Label>("BackGround/ConfirmButton/Text");
        _cancelButtonText = FindWidget<Label>("BackGround/CancelButton/Text");
        _cancelButton?.OnClick.AddListener(CloseAndReport);
        _confirmButton?.OnClick.AddListener(() =>
        {
            if (_customerServiceUrl.Length > 0)
            {
                UrlOpener.TryOpen(_customerServiceUrl);
            }

            CloseAndReport();
        });
    }

    public override void OnShow(object? data)
    {
        MarkOpen(true);
        Transform.LocalScale = Vector3.One;
        var map = data as Dictionary<string, object?>;
        _payInfo = map?.GetValueOrDefault("payInfo") as PayInfo;
        _payResult = map?.GetValueOrDefault("payResult") as PayResult;
        _customerServiceUrl = map?.GetValueOrDefault("customerServiceUrl") as string ?? "";
        var texts = LanguageManager.Instance;
        Set(_tips, _payResult?.ChannelMsg ?? "");
        Set(_title, texts.GetValue("zorvsdk_limit_recharge_title") ?? "");
        Set(_cancelButtonText, texts.GetValue("zorvsdk_cancel") ?? "");
        Set(_confirmButtonText, texts.GetValue("zorvsdk_contact_support") ?? "");
        if (_customerServiceUrl.Length == 0)
        {
            Set(_confirmButtonText, texts.GetValue("zorvsdk_core_confirm") ?? "");
            _cancelButton?.SceneObject.SetActive(false);
            if (_confirmButton?.Transform is UIRect rect)
            {
                rect.AnchorMin = rect.AnchorMin with { X = 0.5f };
                rect.AnchorMax = rect.AnchorMax with { X = 0.5f };
                rect.AnchoredPosition = rect.AnchoredPosition with { X = 0 };
            }
        }
    }

    public override void OnClose()
    {
        MarkOpen(false);
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnDestroyed() => MarkOpen(false);

    protected override void OnFrame()
    {
        // Escape closes the notice, as its cancel button does.
        if (_isOpen && Input.GetKeyDown(KeyNames.Escape))
        {
            s_escapeFrame = Time.FrameCount;
            CloseAndReport();
        }
    }

    private void MarkOpen(bool open)
    {
        if (_isOpen != open)
        {
            _isOpen = open;
            Interlocked.Add(ref s_openCount, open ? 1 : -1);
        }
    }

    private void CloseAndReport()
    {
        CloseUI();
        if (_payResult is not null)
        {
            WindowsCallbackWrapper.Instance.OnPayFail(_payInfo, _payResult);
            _payResult = null;
        }
    }


    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }
}

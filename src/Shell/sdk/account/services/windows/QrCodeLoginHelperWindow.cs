namespace ZorvSDK3;

/// <summary>The QR login's help window; closing it brings a fresh login window back.</summary>
public sealed class QrCodeLoginHelperWindow : QrCodeGuideWindow
{
    protected override bool LogPathAsError => true;
}

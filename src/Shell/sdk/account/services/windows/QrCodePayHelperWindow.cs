namespace ZorvSDK3;

/// <summary>The QR pay's help window; no flow opens it by name.</summary>
public sealed class QrCodePayHelperWindow : QrCodeGuideWindow
{
    protected override bool LogPathAsError => false;
}

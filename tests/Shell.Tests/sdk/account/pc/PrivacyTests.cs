/*
 * Sets the page address, the stored consent time and the agreement's update time, then asks
 * PrivacyDialogManager.IsDue once per case. PcRig gives each case fresh preferences and a fresh
 * game configuration.
 */
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

[Collection("SdkServices")]
public sealed class PrivacyTests : IDisposable
{
    private readonly PcRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("http://p", null, "2000", true)]
    [InlineData("", null, "2000", false)]
    [InlineData("http://p", "1000", "2000", true)]
    [InlineData("http://p", "3000", "2000", false)]
    [InlineData("http://p", "1000", null, false)]
    [InlineData("http://p", "1000", "99999999999999", false)]
    [InlineData("http://p", "garbled", "2000", true)]
    [InlineData("http://p", "1000", "garbled", false)]
    public void The_page_is_due_when_the_agreement_is_newer_than_the_consent(string url, string? agreed, string? updated, bool due)
    {
        ChannelConfigManager.Instance.Set("ZorvPrivacyUrl", url);
        // Without a stored consent the page is due, and the unreadable "garbled" counts the same;
        // an unreadable update time makes it not due.
        if (agreed is not null)
        {
            Preferences.SetString(PrivacyDialogManager.PREFS_KEY_AGREE_ZORV_PRIVACY_TIME, agreed);
        }

        GameConfigManager.Instance.gameConfig!.agreementUpdateTime = updated;

        Assert.Equal(due, PrivacyDialogManager.IsDue());
    }
}

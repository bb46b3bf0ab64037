/*
 * Checks that order and role data are turned into reporting records, and that a failed conversion
 * logs a line instead of throwing. The tests call the shared TransformsEntityUtils.Instance
 * directly and read the returned record. The two failure tests also hold a LogCapture, which has
 * to be open before the call so that the line is caught.
 */
using Vamtquist.Testing;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk;

public sealed class TransformsEntityUtilsTests
{
    private static readonly PayInfo Order = new() { GameTradeNo = "g-1", PayAmount = 600, CurrencyName = "CNY" };

    [Fact]
    public void An_order_carries_its_fields_and_extra_fields_to_reporting()
    {
        var record = TransformsEntityUtils.Instance.TransPayInfoToTarselPayInfo(Order, new Dictionary<string, object> { ["note"] = "x" });

        Assert.Equal(("g-1", 600, "CNY"), (record.GameTradeNo, record.Money, record.Currency));
        Assert.Equal("x", record.Ext["note"]);
    }

    [Fact]
    public void Extra_fields_that_reporting_refuses_are_logged_and_the_order_still_goes()
    {
        using var log = new LogCapture();

        var record = TransformsEntityUtils.Instance.TransPayInfoToTarselPayInfo(Order, new Dictionary<string, object> { ["appId"] = "spoof" });

        Assert.Equal("g-1", record.GameTradeNo);
        // Passes when "ext" is absent as well as when it is there without "appId"; the key is
        // tested first, so Ext is read only once it is known to exist.
        Assert.False(record.Attributes.ContainsKey("ext") && record.Ext.ContainsKey("appId"));
        Assert.Contains(log.Entries, e => e.Text.Contains("__TransformPayInfo fail,reason = ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_role_gives_an_empty_record_and_a_warning()
    {
        using var log = new LogCapture();

        var record = TransformsEntityUtils.Instance.TransRoleInfoToTarselRoleInfo(null);

        Assert.False(record.Attributes.ContainsKey("roleId"));
        Assert.Contains(log.Entries, e => e.Text.Contains("__TransformRoleInfo fail,reason = ", StringComparison.Ordinal));
    }
}

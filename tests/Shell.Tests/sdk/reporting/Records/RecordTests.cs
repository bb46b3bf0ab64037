/*
 * Checks the key rules of the SDK's report records, whose properties are views on a set of
 * attributes that keeps its order.
 */
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Records;

public sealed class RecordTests
{
    [Theory]
    [InlineData("deviceId")]
    [InlineData("platform")]
    [InlineData("tarselSDKVersion")]
    public void An_ext_holding_a_head_key_is_refused_and_nothing_is_written(string key)
    {
        // The harmless key comes first, so the missing "ext" afterwards shows that one bad key
        // refuses the whole dictionary.
        var pay = new PayInfo();
        var error = Assert.Throws<ArgumentException>(() => pay.Ext = new Dictionary<string, object> { ["fine"] = 1, [key] = "x" });

        Assert.Equal("appId,appVersion,channel,deviceId,datasource,msgVersion,programLanguage,tarselSDKVersion,os,platform Are Retain Keys", error.Message);
        Assert.False(pay.Attributes.ContainsKey("ext"));
    }

    [Fact]
    public void Keys_keep_the_place_of_their_first_write_and_unset_numbers_fail_to_read()
    {
        var role = new RoleInfo { RoleLevel = 1, RoleId = "r" };
        // A second write changes the value but not the place, whether it comes through the
        // property or through AddAttributes.
        role.RoleLevel = 9;
        role.AddAttributes(new Dictionary<string, object> { ["roleId"] = "s", ["extra"] = 1 });
        // "msgType" is an attribute of the event itself, not one of the retained head keys, so Ext
        // takes it.
        var login = new RoleLoginEvent { Ext = new Dictionary<string, object> { ["msgType"] = "allowed" } };

        Assert.Equal(["roleLevel", "roleId", "extra"], role.Attributes.Keys);
        Assert.Equal((9, "s"), (role.RoleLevel, role.RoleId));
        Assert.Equal(["msgType", "loginFlag", "ext"], login.Attributes.Keys);
        Assert.Throws<KeyNotFoundException>(() => new PayInfo().Money);
        Assert.Equal(["msgType", "EventBody"], new CustomEvent().Attributes.Keys);
    }
}

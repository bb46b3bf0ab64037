/*
 * Parses one settings text with a comma after its last entry and compares the members with the
 * keys. isForeign must stay false although the text says true, so that key is not taken over.
 */
namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class HyrnConfigTests
{
    [Fact]
    public void The_settings_read_every_key_by_its_member_name_and_take_a_trailing_comma()
    {
        var config = HyrnConfig.Parse("""
            { "AppKey_Android": "k", "AppID": "id", "limitFPS": -2, "MaxPerfNum": 100, "encryptLocalString": true,
              "strkey": "abc", "isForeign": true, "m_UploadUrl": "u", }
            """)!;

        Assert.Equal(("k", "id", -2, 100, true, "abc", "u"), (config.GetAppkey(), config.AppID, config.limitFPS,
            config.MaxPerfNum, config.encryptLocalString, config.strkey, config.m_UploadUrl));
        Assert.False(config.isForeign);
    }
}

using Vamtquist.StandIns.Phone;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk;

public sealed class FacadeTests : IDisposable
{
    private readonly SdkRoad _road = new();

    public void Dispose()
    {
        ZorvSDK.UseBackend("android");
        ZorvLog.SetLevel(ZorvLogLevel.Debug);
        _road.Dispose();
    }

    [Fact]
    public void Arguments_reach_java_as_the_bridge_names_and_types_them()
    {
        // These calls cover conversions that are easy to break. A bool travels as the text "True",
        // an empty pair list becomes {}, a null quest becomes an object with empty fields, and the
        // third questionnaire argument is not passed on.
        var sdk = ZorvSDK.Instance;
        sdk.Logout(true);
        sdk.SwitchAccount();
        sdk.EnterGameStore();
        sdk.OpenQuestionnaire(99, 99, true);
        sdk.TrackEvent("id", "desc", []);
        sdk.RefreshQuestionnaire(new RoleInfo(), null);
        sdk.GetRoleNamesSortByWeight(5);
        // The list is read as key, value pairs. The pair with the empty key is dropped, so only k
        // and v reach Java.
        sdk.LogInfo("x", ["k", "v", "", "w"]);
        sdk.EventError("y", []);

        string[] expected =
        [
            "ZorvSDKVennixWrapper.logout(\"True\")", "ZorvSDKVennixWrapper.switchAccount(\"\")",
            "ZorvSDKVennixWrapper.playerFillAge()", "ZorvSDKVennixWrapper.openZorvQuestionnaire(99, 99)",
            "ZorvSDKVennixWrapper.onEvent(\"id\", \"desc\", 0, \"{}\")",
            "ZorvSDKVennixWrapper.refreshQuestionnaireByQuestInfo(\"" + new RoleInfo().ToJson() + "\", "
                + "\"{\"questId\":\"\",\"questName\":\"\",\"missionId\":\"\",\"missionName\":\"\",\"customParams\":\"\"}\")",
            "ZorvSDKVennixWrapper.getRoleNamesSortByWeight(\"5\")",
            "ZorvSDKVennixWrapper.logToHyrn(\"x\", 40, \"{\"k\":\"v\"}\")", "ZorvSDKVennixWrapper.logToHyrn(\"y\", 260, \"{}\")",
        ];
        Assert.Equal(expected, _road.Phone.Calls.Where(c => !c.Contains("getInstance", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_shipment_without_a_record_sends_nothing_and_the_pc_back_end_routes_without_the_phone()
    {
        // A missing record ends the call early with an info line, before anything goes to the
        // phone.
        ZorvSDK.Instance.TrackShipped(null, null);
        ZorvSDK.UseBackend("pc");
        ZorvSDK.Instance.Login("{}");

        Assert.Empty(_road.Phone.Calls);
        Assert.Contains("Vennix zorvsdk info : PayInfo is null, ignore trackShipped", _road.Log.OfKind(LogKind.Info));
        Assert.Contains("Vennix zorvsdk info : ChannelLogin", _road.Log.OfKind(LogKind.Info));
    }

    [Fact]
    public void On_the_pc_back_end_the_facade_answers_from_it_rather_than_with_fixed_values()
    {
        ZorvSDK.UseBackend("pc");
        // The value is set only in the PC side's configuration, so reading it back through the
        // facade shows which back end answered.
        ChannelConfigManager.Instance.SetDisPlatform("steam");
        Assert.Equal("steam", ZorvSDK.Instance.GetDisPlatform());
    }

    [Fact]
    public void A_fresh_state_answers_from_the_android_bridge_again()
    {
        ZorvSDK.UseBackend("pc");
        ChannelConfigManager.Instance.SetDisPlatform("steam");

        // Beginning a new session resets the static back end to android, so a choice made in one
        // session does not leak into the next.
        using var fresh = EngineSession.Begin();

        Assert.Equal("android", ZorvSDK.BackendName);
        Assert.NotEqual("steam", ZorvSDK.Instance.GetDisPlatform());
    }

    [Fact]
    public void Java_failures_give_neutral_results_with_a_warning()
    {
        // Without a Java instance each call fails; the three calls below yield null, false and 0
        // according to their return types, and one warning each.
        _road.Phone.ZorvSdk.HasInstance = false;

        Assert.Null(ZorvSDK.Instance.GetChannelId());
        Assert.False(ZorvSDK.Instance.HasPackedChannel());
        Assert.Equal(0, ZorvSDK.Instance.GetUserState());
        Assert.Contains(_road.Log.OfKind(LogKind.Info), line => line.EndsWith("The CallRetSdkApi is not in the main thread.", StringComparison.Ordinal));
        Assert.Equal(3, _road.Log.OfKind(LogKind.Warning).Count);
    }

    [Fact]
    public void The_log_level_drops_lower_lines_from_the_next_one_on()
    {
        // The call logs its own info line before the new level applies, which is why that line is
        // still captured while "hidden" is not.
        ZorvSDK.Instance.SetZorvLogLevel(ZorvLogLevel.Warning);
        ZorvLog.Info("hidden");
        ZorvLog.Error("shown");

        Assert.Equal(["Vennix zorvsdk info : call zorvsdk  SetZorvLogLevel level = 2"], _road.Log.OfKind(LogKind.Info));
        Assert.Equal(["Vennix zorvsdk error : shown"], _road.Log.OfKind(LogKind.Error));
    }

    /// <summary>
    /// Pieces compare as numbers, so 10 beats 9. A missing or unreadable piece counts as 0, which
    /// makes "1.2" equal to "1.2.0" and puts an empty text below "0.0.1".
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.a", "1.0", 0)]
    [InlineData("", "0.0.1", -1)]
    public void Versions_compare_piece_by_piece(string a, string b, int expected) =>
        Assert.Equal(expected, VersionUtils.CompareVersions(a, b));

    /// <summary>
    /// Sixteen characters fill one block exactly and get no extra one: 16 bytes are 24 base64
    /// characters. Seventeen are padded to 32 bytes, which are 44.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef", 24)]
    [InlineData("0123456789abcdefg", 44)]
    public void Passport_aes_fills_whole_blocks_with_zeros_and_reads_back(string text, int base64Length)
    {
        string cipher = NemtPassport.Utils.AesUtils.AesEncryptor_Base64(text, "k3y-of-sixteen-ch-and-more")!;

        Assert.Equal(base64Length, cipher.Length);
        // Decrypting leaves the zero padding in place, so the caller trims it. The two keys differ
        // only after their 17th character, so what follows there has no effect on the cipher.
        Assert.Equal(text, NemtPassport.Utils.AesUtils.AESDecrypt(cipher, "k3y-of-sixteen-ch")!.TrimEnd('\0'));
    }
}

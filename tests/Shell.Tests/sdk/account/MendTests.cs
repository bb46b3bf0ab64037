/*
 * Guards a few narrow behaviours: start-up that ends even on a garbled failure, SDK log files that
 * survive being moved, and a push token that stays out of the log. The log tests work in a
 * temporary folder, which Dispose removes. ZorvLog asks the LogDirectory delegate for its folder
 * at InitLog, so changing the delegate and calling InitLog again is what moves the file.
 */
using Vamtquist.StandIns.Phone;
using Vamtquist.Tests.Foundation;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk;

public sealed class MendTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"msg":"no code"}""")]
    [InlineData("")]
    public void A_malformed_init_failure_still_ends_the_start_up_wait(string text)
    {
        using var road = new SdkRoad(initSucceeds: false);
        var init = ChannelModule.Init();
        init.MoveNext();
        road.Phone.ZorvSdk.InitSucceeds = true;
        // The stand-in's own answer is replaced by a garbled one sent before it.
        ZorvSdkStandIn.Send("OnInitFail", text);

        road.Frames(1);

        // Being initialised means here that an answer arrived, not that it was a good one: the
        // channel id stays empty.
        Assert.True(ChannelModule.CheckInited());
        Assert.Equal("", ChannelModule._ChannelID);
    }

    [Fact]
    public void The_old_sdk_log_moves_into_a_folder_that_does_not_exist_yet_before_it_is_deleted()
    {
        string first = _folder["first"];
        Directory.CreateDirectory(first);
        ZorvLog.LogDirectory = () => first;
        ZorvLog.InitLog();
        File.WriteAllText(ZorvLog.zorvLogFile, "earlier lines");
        // The path has to be saved now, because the next InitLog points zorvLogFile at the new
        // file.
        string old = ZorvLog.zorvLogFile;

        // The test does not create "nested"; InitLog has to make it before it can move the text
        // there.
        string second = Path.Combine(_folder["second"], "nested");
        ZorvLog.LogDirectory = () => second;
        ZorvLog.InitLog();

        Assert.StartsWith(second, ZorvLog.zorvLogFile, StringComparison.Ordinal);
        Assert.Equal("earlier lines", File.ReadAllText(ZorvLog.zorvLogFile));
        Assert.False(File.Exists(old));
    }

    [Fact]
    public void Moving_the_sdk_log_within_the_same_second_and_folder_keeps_its_text()
    {
        string folder = _folder["same"];
        ZorvLog.LogDirectory = () => folder;
        // Holds the clock still so that both InitLog calls fall in the same second. The old and
        // new log may then be one file, where deleting the old one after the move would lose the
        // text.
        using var time = new ManualTime(Clock.UtcNow);
        ZorvLog.InitLog();
        File.WriteAllText(ZorvLog.zorvLogFile, "kept");

        ZorvLog.InitLog();

        Assert.Equal("kept", File.ReadAllText(ZorvLog.zorvLogFile));
    }

    [Fact]
    public void The_push_token_is_read_without_its_value_reaching_the_log()
    {
        using var road = new SdkRoad();

        string? token = AndroidApi.Instance.GetPushToken();

        Assert.Equal("push-" + road.Phone.ZorvSdk.Token, token);
        // The call is still logged by name, so the absence checked next concerns the value alone
        // and not a missing log line.
        Assert.Contains(road.Log.Entries, e => e.Text.Contains("end callRetSdkApi is ----------- getToken, ret:", StringComparison.Ordinal));
        Assert.DoesNotContain(road.Log.Entries, e => e.Text.Contains(road.Phone.ZorvSdk.Token, StringComparison.Ordinal));
    }
}

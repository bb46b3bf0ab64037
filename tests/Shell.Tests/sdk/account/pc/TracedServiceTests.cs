/*
 * Runs SDK operations against the rig's local server and compares the exact sequence of what the
 * game and the monitor receive. Callbacks and traces both go into the static
 * RecordingCallback.Calls, so one list shows their relative order. A trace entry reads
 * action:result:remark:data keys, with empty places where a part is missing. Tests start an
 * operation, let the rig settle and then compare; the shared collection keeps them from running in
 * parallel with others that use the same static state.
 */
using System.Reflection;
using Vamtquist.Tests.Sdk.Services;
using ZorvSDK3;
using static Vamtquist.Tests.Sdk.ReceiverParsingTests;

namespace Vamtquist.Tests.Sdk.Pc;

/// <summary>The account-service operations of the PC back end: begin trace, request, result trace and delivery.</summary>
[Collection("SdkServices")]
public sealed class TracedServiceTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();
    private readonly List<string> _opened = [];

    public TracedServiceTests()
    {
        CallbackWrapper.SetCallback(DispatchProxy.Create<ICallback, RecordingCallback>());
        // The list is static and outlives the test instance, so entries from an earlier test must
        // go before this one records.
        RecordingCallback.Calls.Clear();

        // Traces and deliveries in one list, so their order shows.
        ZorvMonitor.TraceSink = (action, result, remark, data) =>
            RecordingCallback.Calls.Add($"{action}:{result}:{remark}:{string.Join(",", data?.Keys.ToArray() ?? [])}");
        // Addresses are collected in place of starting a real browser.
        Vamtquist.Engine.UrlOpener.Open = _opened.Add;
    }

    public void Dispose()
    {
        _rig.Dispose();
    }

    [Fact]
    public void An_sdk_window_tells_the_game_it_covers_the_screen_and_the_spinner_does_not()
    {
        _rig.AddWindow("A");
        _rig.AddWindow("WaitForNet");
        // Drops whatever was recorded while the windows were being added, so only showing and
        // closing count.
        RecordingCallback.Calls.Clear();

        WinManager.Instance.ShowUI("A", null);
        WinManager.Instance.ShowUI("WaitForNet", null);
        WinManager.Instance.CloseUI("WaitForNet");
        WinManager.Instance.CloseUI("A");
        _rig.Step();

        // Four window operations give just two calls: "WaitForNet" opens and closes inside the
        // span of "A" without adding a mask of its own.
        Assert.Equal(["OnAddMask()", "OnRemoveMask()"], RecordingCallback.Calls);
    }

    [Fact]
    public void The_game_asking_the_pc_back_end_for_its_address_gets_the_services_answer()
    {
        // The back end is chosen before Instance is used, so the call goes to the PC one.
        ZorvSDK.UseBackend("pc");
        ZorvSDK.Instance.GetIPAddress();
        _rig.Settle();

        Assert.Contains(RecordingCallback.Calls, call => call.StartsWith("OnGetIPAddressSuccess(", StringComparison.Ordinal));
    }

    [Fact]
    public void The_cache_folder_the_game_names_on_the_pc_back_end_holds_the_sdk_log()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sdk-cache-" + Guid.NewGuid().ToString("N"));
        ZorvSDK.UseBackend("pc");
        try
        {
            ZorvSDK.Instance.SetCachePath(folder);
            Assert.Equal(Path.Combine(folder, "ZorvSDK-LOG"), DirPathUtils.GetZorvLogDirPath());
        }
        finally
        {
            // Setting the path need not create the folder, and deleting a missing one would throw
            // and hide the real test result.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void A_sent_captcha_is_delivered_with_the_callers_text_before_its_result_trace_in_seconds()
    {
        WindowsApi.Instance.SendCaptcha(new RoleInfo(), "a@b.c", 1, "k", "v", "{\"x\":1}");
        _rig.Settle();

        // On this success the game is told first and the result trace follows. The begin trace has
        // no result, remark or data, hence its three bare colons; the result trace has 0, no
        // remark and the key "cost".
        Assert.Equal(
        [
            "zorvSendCaptchaBegin:::",
            "OnSendCaptchaSuccess({\"x\":1})",
            "zorvSendCaptchaResult:0::cost",
        ], RecordingCallback.Calls);
    }

    [Fact]
    public void A_refused_record_is_traced_with_its_code_before_the_game_hears_of_it()
    {
        _rig.Server.Faults.Set("/", new Vamtquist.StandIns.Server.Fault { WrongBody = "{\"code\":-5,\"msg\":\"no role\"}"u8.ToArray() });
        WindowsApi.Instance.RecordRoleInfo(new RoleInfo(), "create", new() { ["a"] = 1 });
        _rig.Settle();

        // On failure the order is the other way round: trace first, then callback. The trace
        // carries a plain 1 as result, the server's message as remark and the key "code", while
        // the game gets the server's own -5.
        Assert.Equal(
        [
            "zorvRecordRoleInfoBegin:::",
            "zorvRecordRoleInfoResult:1:no role:code,cost",
            "OnRecordRoleInfoFail(-5|no role)",
        ], RecordingCallback.Calls);
    }

    [Fact]
    public void A_face_check_page_opens_in_the_system_browser_between_its_trace_and_the_success()
    {
        // The canned reply supplies the page address, which must reach the opener unchanged.
        _rig.Server.Faults.Set("/", new Vamtquist.StandIns.Server.Fault
        {
            WrongBody = "{\"code\":0,\"msg\":\"\",\"data\":{\"faceRecognitionUrl\":\"https://face.example/p\"}}"u8.ToArray(),
        });
        WindowsApi.Instance.OpenFaceRecog("pay", "s1");
        _rig.Settle();

        Assert.Equal(["https://face.example/p"], _opened);
        Assert.Equal(
        [
            "zorvFaceRecogBegin:::tp3type",
            "zorvFaceRecogResult:0::tp3type,cost",
            "OnFaceRecogSuccess()",
        ], RecordingCallback.Calls);
    }

    [Fact]
    public void A_contact_query_traces_its_type_as_a_number()
    {
        var types = new List<object?>();
        // Replaces the sink from the constructor, because this test needs the data values and not
        // just their keys.
        ZorvMonitor.TraceSink = (_, _, _, data) => types.Add(data?["tp3type"]);
        WindowsApi.Instance.QueryContactStatus(2, "k", "v");
        _rig.Settle();

        // One entry comes from the begin trace and one from the result trace. Both are boxed
        // integers; the text "2" would not be equal.
        Assert.Equal([2, 2], types);
    }
}

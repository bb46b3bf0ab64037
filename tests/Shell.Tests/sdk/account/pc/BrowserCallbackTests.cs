using Vamtquist.StandIns.PcLibraries;
using Vamtquist.Tests.Sdk.Services;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

/// <summary>The mini browser's captcha and log callbacks: from the library's thread to the main thread.</summary>
[Collection("SdkServices")]
public sealed class BrowserCallbackTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();

    public BrowserCallbackTests() => PcNativeLibrary.Provide(CppBrowserBridge.LibraryName, LiteBrowserStandIn.Lookup);

    public void Dispose()
    {
        _rig.Dispose();
    }

    [Theory]
    [InlineData("solve", "success")]
    [InlineData("fail", "fail -1 captcha failed")]
    [InlineData("cancel", "cancel")]
    public void A_captcha_ends_in_exactly_one_callback_on_the_main_thread(string answer, string expected)
    {
        LiteBrowserStandIn.CaptchaAnswer = answer;
        var heard = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        void Note(string what) => heard.Add(Environment.CurrentManagedThreadId == mainThread ? what : "off the main thread: " + what);

        CppBrowserBridge.OpenGeetestWindow("https://captcha.example/page", 0,
            json => Note(json!.Contains("pass_token", StringComparison.Ordinal) ? "success" : "bad " + json),
            (code, msg) => Note($"fail {code} {msg}"),
            () => Note("cancel"));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _rig.Step();
            return heard.Count > 0;
        }, TimeSpan.FromSeconds(10)));
        _rig.Step(3);

        Assert.Equal([expected], heard);
    }

    [Fact]
    public void The_browsers_log_lines_are_logged_with_their_prefix()
    {
        using var log = new LogCapture();
        CppBrowserBridge.SetLogCallback(CppBrowserCallback.LogCallbackFromCpp);

        CppBrowserBridge.OpenBrowser("https://example.invalid/page", 50, 50, false);

        Assert.True(SpinWait.SpinUntil(() =>
        {
            _rig.Step();
            return log.OfKind(LogKind.Info).Exists(line =>
                line.Contains("CppBrowserLogCallback [lite browser] opened https://example.invalid/page", StringComparison.Ordinal));
        }, TimeSpan.FromSeconds(10)));
    }
}

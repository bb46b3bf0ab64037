using Vamtquist.Shell.Tests.StandIns;
using Vamtquist.StandIns.Phone;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Tests.ui.widgets.webview;

public sealed class WebViewProxyTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly ServerFixture _server;
    private readonly EngineWorld _world = new();
    private readonly LogCapture _log = new();

    public WebViewProxyTests(ServerFixture server)
    {
        _server = server;
        // The factory is static and one test replaces it, so it is set anew for every test.
        WebViewProxy.CreateView = obj => obj.AddComponent<RecordingPage>();
    }

    public void Dispose()
    {
        _log.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The proxy is added last, when its rectangle already has a size and a parent.
    /// </summary>
    private static WebViewProxy Proxy(UIGroup? group = null)
    {
        var window = new SceneObject("Window").AddComponent<UIRect>();
        window.SizeDelta = new Vector2(800, 600);
        var obj = new SceneObject("Web");
        obj.AddComponent<UIRect>().SizeDelta = new Vector2(200, 100);
        obj.Transform.SetParent(group?.Transform ?? window, keepWorldPose: false);

        return obj.AddComponent<WebViewProxy>();
    }

    [Fact]
    public void ASecondPageReplacesTheFirstView()
    {
        var proxy = Proxy();
        proxy.SetUrl("http://a/", null, 0, WebViewProxy.UrlType.Normal);
        proxy.SetUrl("<p>hi</p>", new() { ["X-Role"] = "7" }, 0, WebViewProxy.UrlType.HtmlContent);
        _world.Step();

        var pages = new List<RecordingPage>();
        proxy.SceneObject.GetComponents(pages);
        // The replaced view can still be listed among the components, so destroyed ones are
        // filtered out before exactly one is expected.
        var page = Assert.Single(pages, p => !p.IsDestroyed);
        // The order matters: header fields go in before the load so that the request can carry
        // them. HTML content receives headerCode as its base address, and "frame" comes last
        // because the step adds it.
        Assert.Equal(["background", "back False", "header X-Role=7", "html <p>hi</p> | " + proxy.headerCode, "show", "frame"], page.Calls);
    }

    [Fact]
    public void TheFrameFollowsTheRectangleOnlyWhenItMoves()
    {
        var proxy = Proxy();
        proxy.SetUrl("http://a/", null, 0, WebViewProxy.UrlType.Normal);
        var page = (RecordingPage)proxy.Page!;
        _world.Step(3);
        // Three steps with an unmoved rectangle send the frame once; moving it by 30 causes one
        // more call.
        Assert.Equal(1, page.Calls.Count(c => c == "frame"));

        ((UIRect)proxy.Transform).AnchoredPosition = new Vector2(30, 0);
        _world.Step();
        Assert.Equal(2, page.Calls.Count(c => c == "frame"));
    }

    [Fact]
    public void TheViewFadesWithItsGroupButNothingIsSentAtFullAlpha()
    {
        var proxy = Proxy();
        var group = proxy.SceneObject.AddComponent<UIGroup>();
        proxy.SetUrl("http://a/", null, 0, WebViewProxy.UrlType.Normal);
        var page = (RecordingPage)proxy.Page!;
        _world.Step(2);
        // The group starts at full alpha, which the view already has, so nothing needs sending.
        Assert.DoesNotContain(page.Calls, c => c.StartsWith("alpha", StringComparison.Ordinal));

        group.Alpha = 0.5f;
        _world.Step();
        group.Alpha = 0;
        _world.Step(2);
        // Alpha stays at 0 for two steps but is sent once, so updates go out on change and not per
        // frame.
        Assert.Equal(["alpha 0.5", "alpha 0"], page.Calls.Where(c => c.StartsWith("alpha", StringComparison.Ordinal)));
    }

    [Fact]
    public void DisablingRemovesThePageUntilItIsSetAgain()
    {
        var proxy = Proxy();
        proxy.SetUrl("http://a/", null, 0, WebViewProxy.UrlType.Normal);
        proxy.Enabled = false;
        // Enabling again does not bring the page back; the caller has to call SetUrl once more.
        // The removal is logged at error level, which the log check relies on.
        proxy.Enabled = true;
        _world.Step();

        Assert.Null(proxy.Page);
        Assert.Contains("WebView OnDisable Destroy", _log.OfKind(LogKind.Error));
    }

    [Fact]
    public async Task ThePhonesViewFetchesThePageWithItsHeadersAndShowsItsText()
    {
        WebViewProxy.CreateView = obj => obj.AddComponent<StandInWebView>();
        var proxy = Proxy();
        proxy.SetUrl(_server.Url(AnnouncementService.PagePath), new() { ["X-Role-Id"] = "42" }, 0, WebViewProxy.UrlType.Normal);
        var page = (StandInWebView)proxy.Page!;
        // The fetch completes outside the engine's frames, so the loop alternates steps with short
        // real waits. It gives up after 5000 frames, and the assertions below then report the
        // missing text.
        for (int frame = 0; frame < 5000 && !page.PageText.Contains("X-Role-Id", StringComparison.Ordinal); frame++)
        {
            _world.Step();
            await Task.Delay(1, TestContext.Current.CancellationToken);
        }

        Assert.Contains("Event notice", page.PageText, StringComparison.Ordinal);
        Assert.Contains("X-Role-Id: 42", page.PageText, StringComparison.Ordinal);
    }

    /// <summary>
    /// Turns each call into a line of text, so that tests can compare content and order together.
    /// </summary>
    private sealed class RecordingPage : WebViewPage
    {
        public List<string> Calls { get; } = [];

        public override UIRect? ReferenceRectTransform { get; set; }

        public override float Alpha
        {
            get => 1;
            // Invariant formatting keeps "0.5" from becoming "0,5" under another culture.
            set => Calls.Add(FormattableString.Invariant($"alpha {value}"));
        }

        public override void SetBackgroundColor(Color colour) => Calls.Add("background");

        public override void SetShowBackButton(bool show) => Calls.Add($"back {show}");

        public override void SetHeaderField(string name, string value) => Calls.Add($"header {name}={value}");

        public override void Load(string url) => Calls.Add("load " + url);

        public override void LoadHTMLString(string html, string baseUrl) => Calls.Add($"html {html} | {baseUrl}");

        public override void Show(bool fade, int edge, float duration) => Calls.Add("show");

        public override void UpdateFrame() => Calls.Add("frame");
    }
}

namespace Vamtquist;

/// <summary>
/// Puts the platform's web view over a rectangle of a window: loads an address or an HTML text into it, keeps
/// its frame on the rectangle as it moves, fades it with the rectangle's group, and removes it when disabled.
/// </summary>
[RequiresComponent(typeof(UIRect))]
public class WebViewProxy : Component
{
    static WebViewProxy() => EngineSession.JoinWithStartValues(typeof(WebViewProxy));

    public enum UrlType
    {
        Normal = 0,
        HtmlContent = 1,
    }

    private const float MinimumMove = 9.9999994e-11f;
    private const float TransitionSeconds = 0.4f;

    /// <summary>Makes the platform's view on an object; set by the platform at launch.</summary>
    public static Func<SceneObject, WebViewPage>? CreateView { get; set; }

    /// <summary>Handed as the base address of HTML content: a head that sends no referrer.</summary>
    public string headerCode = "<head> <meta name=\"referrer\" content=\"never\"> </head>";

    private WebViewPage? _webPage;
    private string? _url;
    private UrlType _type = UrlType.Normal;
    private Dictionary<string, string>? _customHeaders;
    private readonly Vector3[] preWorldCorners = new Vector3[4];
    private readonly Vector3[] curWorldCorners = new Vector3[4];
    private UIGroup? canvasGroup;
    private float preAlpha = 1;

    public WebViewPage? Page => _webPage;

    /// <summary>Shows a page: an address, or an HTML text. The page index is not read.</summary>
    public void SetUrl(string url, Dictionary<string, string>? customHeaders, int pageIndex, UrlType type)
    {
        _url = url;
        _type = type;
        _customHeaders = customHeaders;
        DestroyView();
        if (CreateView is not { } create)
        {
            EngineLog.Warning("WebView: this platform has no web view");
            return;
        }

        var page = create(SceneObject);
        _webPage = page;
        page.SetBackgroundColor(new Color(0, 0, 0, 0));
        page.SetShowBackButton(false);
        page.ReferenceRectTransform = (UIRect)Transform;
        if (customHeaders is not null)
        {
            foreach (var (name, value) in customHeaders)
            {
                page.SetHeaderField(name, value);
            }
        }

        if (type == UrlType.Normal)
        {
            page.Load(url);
        }
        else if (type == UrlType.HtmlContent)
        {
            page.LoadHTMLString(url, headerCode);
        }

        page.Show(false, 0, TransitionSeconds);
    }

    protected override void OnStart() => canvasGroup = SceneObject.GetComponent<UIGroup>();

    protected override void OnEnabled()
    {
        if (_url is not null)
        {
            EngineLog.Error("WebView OnEnable SetUrl");
            SetUrl(_url, _customHeaders, 0, _type);
        }
    }

    protected override void OnDisabled()
    {
        if (_webPage is null)
        {
            return;
        }

        EngineLog.Error("WebView OnDisable Destroy");
        DestroyView();
        _url = null;
        _type = UrlType.Normal;
    }

    protected override void OnFrame()
    {
        if (_webPage is null || _webPage.IsDestroyed)
        {
            return;
        }

        ((UIRect)Transform).GetWorldCorners(curWorldCorners);
        if (Moved())
        {
            curWorldCorners.CopyTo(preWorldCorners, 0);
            if (_webPage.ReferenceRectTransform is not null)
            {
                _webPage.UpdateFrame();
            }
        }

        if (canvasGroup is { IsDestroyed: false } group && group.Alpha != preAlpha)
        {
            preAlpha = group.Alpha;
            _webPage.Alpha = preAlpha;
        }
    }

    private bool Moved()
    {
        for (int i = 0; i < 4; i++)
        {
            if (Vector3.DistanceSquared(curWorldCorners[i], preWorldCorners[i]) >= MinimumMove)
            {
                return true;
            }
        }

        return false;
    }

    private void DestroyView()
    {
        if (_webPage is { IsDestroyed: false } page)
        {
            page.Destroy();
        }

        _webPage = null;
    }
}

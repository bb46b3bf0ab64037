using System.Collections;
using AngleSharp.Html.Parser;

namespace Vamtquist.StandIns.Phone;

/// <summary>
/// The phone's web view, played without a browser: it fetches the page with the headers it was given, takes the
/// page's text, and draws that text in a panel over the game at its reference rectangle's place on the screen.
/// It shows no layout, images or scripts of the page.
/// </summary>
public sealed class StandInWebView : WebViewPage
{
    private const int OverlayOrder = 30000;
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private Canvas? _overlay;
    private UIRect? _frame;
    private Image? _background;
    private Label? _text;
    private UIGroup? _group;
    private Color _backgroundColour = Color.White;
    private string _content = "";
    private bool _shown;

    public override UIRect? ReferenceRectTransform { get; set; }

    /// <summary>The text taken from the page, as the panel shows it.</summary>
    public string PageText => _content;

    /// <summary>The address last loaded, and the headers sent with it.</summary>
    public string? LoadedUrl { get; private set; }

    public IReadOnlyDictionary<string, string> Headers => _headers;

    public override float Alpha
    {
        get => _group?.Alpha ?? 1;
        set
        {
            if (_group is not null)
            {
                _group.Alpha = value;
            }
        }
    }

    public override void SetBackgroundColor(Color colour) => _backgroundColour = colour;

    public override void SetShowBackButton(bool show)
    {
    }

    public override void SetHeaderField(string name, string value) => _headers[name] = value;

    public override void Load(string url)
    {
        LoadedUrl = url;
        StartRoutine(Fetch(url));
    }

    public override void LoadHTMLString(string html, string baseUrl) => Present(TextOf(html));

    public override void Show(bool fade, int edge, float duration)
    {
        _shown = true;
        EnsureOverlay();
        UpdateFrame();
    }

    public override void UpdateFrame()
    {
        if (_frame is null || ReferenceRectTransform is not { IsDestroyed: false } reference)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        reference.GetWorldCorners(corners);
        var camera = reference.SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        var min = UIGeometry.WorldToScreenPoint(camera, corners[0]);
        var max = UIGeometry.WorldToScreenPoint(camera, corners[2]);
        _frame.AnchoredPosition = Vector2.Min(min, max);
        _frame.SizeDelta = Vector2.Abs(max - min);
    }

    protected override void OnDestroyed()
    {
        if (_overlay is { IsDestroyed: false } overlay)
        {
            overlay.SceneObject.Destroy();
        }
    }

    private IEnumerator Fetch(string url)
    {
        Present("Loading · 加载中…");
        using var request = NetRequest.Get(url);
        foreach (var (name, value) in _headers)
        {
            request.SetHeader(name, value);
        }

        request.Send();
        yield return request;
        Present(request.Result == NetRequestResult.Success
            ? TextOf(request.Text)
            : $"The page could not be loaded · 网页无法打开 ({request.StatusCode} {request.Error})");
    }

    // The visible text of the page: its body's text with block elements on their own lines.
    private static string TextOf(string html)
    {
        var document = new HtmlParser().ParseDocument(html);
        var lines = new List<string>();
        var blocks = document.Body?.QuerySelectorAll("h1, h2, h3, p, li, div");
        if (blocks is not null)
        {
            foreach (var block in blocks)
            {
                if (block.Children.Length == 0 || block.LocalName is not "div")
                {
                    lines.Add(block.TextContent.Trim());
                }
            }
        }

        return lines.Count > 0 ? string.Join('\n', lines) : document.Body?.TextContent.Trim() ?? "";
    }

    private void Present(string text)
    {
        _content = text;
        if (_text is not null)
        {
            _text.Value = text;
        }
    }

    private void EnsureOverlay()
    {
        if (_overlay is not null || !_shown)
        {
            return;
        }

        _overlay = new SceneObject("StandInWebView").AddComponent<Canvas>();
        _overlay.Mode = CanvasMode.Overlay;
        _overlay.SortingOrder = OverlayOrder;

        // A platform view lies over the game's window, whatever scene the game loads.
        _overlay.SceneObject.KeepAcrossLoads();
        _group = _overlay.SceneObject.AddComponent<UIGroup>();
        _frame = UIFactory.Rect("Frame", _overlay.Transform, Vector2.Zero, Vector2.Zero);
        _frame.AnchorMin = Vector2.Zero;
        _frame.AnchorMax = Vector2.Zero;
        _frame.Pivot = Vector2.Zero;
        _background = _frame.SceneObject.AddComponent<Image>();
        _background.Color = _backgroundColour.A > 0 ? _backgroundColour : new Color(0.98f, 0.97f, 0.93f, 1);
        _text = UIFactory.Label("Text", _frame, Vector2.Zero, Vector2.Zero, _content, fontSize: 18);
        UIFactory.Fill(_text.Rect, 10);
        _text.Color = new Color(0.1f, 0.1f, 0.15f, 1);
    }
}

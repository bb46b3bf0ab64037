using System.Text.RegularExpressions;
using Brisvane.tc;
using Vamtquist;

namespace Bramt.UI.v02;

/// <summary>
/// The announcement board: fetches the announcements from a server, shows one at a time as a column of rich-text
/// and image parts read from a small HTML-like mark-up, downloads the pictures one at a time, recycles its parts,
/// and raises the links clicked in its texts. It logs to the engine console only.
/// </summary>
public partial class BulletinContainer : Component
{
    public const float DEFINE_GET_HTTP_TIMEOUT = 5.0f;
    public const float DEFINE_GET_HTTP_IMAGE_TIMEOUT = 5.0f;
    public const int DEFINE_POOL_SIZE = 20;
    public const int DEFINE_TEXT_FONT_DEFAULT_SIZE = 24;
    public const string DEFINE_PART_MARK = "<br>";
    public const string DEFINE_ANTI_PART_MARK = "<\\br>";
    public const string DEFINE_HR_MARK = "<hr/>";
    public const string DEFINE_ALIGN_MARK = "align=";
    public const string DEFINE_ALIGN_CENTER = "center";
    public const string DEFINE_ALIGN_RIGHT = "right";
    public const string DEFINE_ALIGN_LEFT = "left";

    private const RegexOptions Options = RegexOptions.Singleline | RegexOptions.NonBacktracking
        | RegexOptions.CultureInvariant;

    private static readonly Regex s_TextRegex = new(@"<\s*p(.+?)\s*>(.*?)(<\s*/p\s*>)", Options);

    private static readonly Regex s_ImgRegex = new(
        @"<img\s+[^>]*?src=['""]([^'""]+)['""][^>]*?(?:\s+align=['""]([^'""]+)['""])?[^>]*?>", Options);

    private static readonly Regex s_LineRegex = new(@"<\s*hr\s*/\s*>", Options);

    /// <summary>The fields of one legacy triple, in their order.</summary>
    public enum DivPropertyType
    {
        TypeProperty = 0,
        AlignmentProperty = 1,
        ContentProperty = 2,
    }

    private ComponentEvent<string> m_OnHrefClick = new();

    /// <summary>The localisation term of the font of every new text part.</summary>
    public string textFontName = "common_zh";

    public Color textColor = Color.White;

    private readonly List<string> contentList = [];
    private readonly List<string> titleList = [];
    private readonly List<BulletinItem> currentBulletinItemList = [];
    private readonly EnabledNewPool<BulletinItem> itemPool = new(DEFINE_POOL_SIZE);
    private readonly EnabledNewPool<BulletinDownloadImageInfo> downloadInfoPool = new(DEFINE_POOL_SIZE);
    private readonly BulletinPoolBase<Image> imageComPool = new(DEFINE_POOL_SIZE);
    private readonly BulletinPoolBase<RichTxt> textComPool = new(DEFINE_POOL_SIZE);

    /// <summary>Raised with the target of a link clicked in a text part.</summary>
    public ComponentEvent<string> onHrefClick
    {
        get => m_OnHrefClick;
        set => m_OnHrefClick = value ?? new ComponentEvent<string>();
    }

    public IReadOnlyList<string> BulletinContentList => contentList;

    public IReadOnlyList<string> BulletinTitleList => titleList;

    /// <summary>The parts on show, top to bottom.</summary>
    public IReadOnlyList<BulletinItem> Items => currentBulletinItemList;

    /// <summary>Fetches the announcements; the callback gets their number, 0 after any failure.</summary>
    public void ShowByUrl(string? url, Action<int>? GetHttpFinishCallback)
    {
        if (string.IsNullOrEmpty(url))
        {
            EngineLog.Warning("ShowByUrl url is null!");
            return;
        }

        ClearDiv();
        _fetch = StartRoutine(__HttpGetContent(url, GetHttpFinishCallback));
    }

    /// <summary>Shows announcement number index of those fetched.</summary>
    public void ShowByIndex(int index)
    {
        if (index < 0 || index >= contentList.Count)
        {
            return;
        }

        __ClearDivData();
        InsertDiv(0, contentList[index], BulletinAlignment.Left, BulletinDivType.DivText);
    }

    public void ShowByContent(string? content)
    {
        if (string.IsNullOrEmpty(content))
        {
            EngineLog.Warning("ShowByContent content is null!");
            return;
        }

        __ClearDivData();
        AddDiv(content, BulletinAlignment.Left, BulletinDivType.DivText);
    }

    public void AddDiv(string content, BulletinAlignment alignment, BulletinDivType type = BulletinDivType.DivText) =>
        InsertDiv(currentBulletinItemList.Count, content, alignment, type);

    /// <summary>Appends an image part showing a sprite at its own size.</summary>
    public void AddImageDiv(BulletinAlignment alignment, Sprite? sprite)
    {
        if (sprite is null || __AddImageChild(Transform) is not { } image)
        {
            return;
        }

        image.Sprite = sprite;
        image.SetNativeSize();
        __InsertDiv(currentBulletinItemList.Count, BulletinDivType.DivImage, alignment, "", image, true);
        image.Color = new Color(1, 1, 1, 1);
    }

    public void RemoveDiv(int index)
    {
        if (__PushItemToPool(index))
        {
            currentBulletinItemList.RemoveAt(index);
            __Rebuild();
        }
    }

    public void ClearDiv()
    {
        __ClearDivData();
        __Rebuild();
    }

    public void Rebuild() => __Rebuild();

    /// <summary>Adds a titled announcement, while titles and texts are as many.</summary>
    public void AddBulletin(string title, string content)
    {
        if (titleList.Count == contentList.Count)
        {
            titleList.Add(title);
            contentList.Add(content);
        }
    }

    public void ClearBulletin()
    {
        titleList.Clear();
        contentList.Clear();
    }

    /// <summary>Listens to every text part's links and passes them on.</summary>
    public void SetHref(string link)
    {
        EngineLog.Info("点击了" + link);
        m_OnHrefClick.Invoke(link);
    }

    public static TextAnchor BulletinAlignmentToTextAnchor(BulletinAlignment alignment) => alignment switch
    {
        BulletinAlignment.Right => TextAnchor.MiddleRight,
        BulletinAlignment.Center => TextAnchor.MiddleCenter,
        _ => TextAnchor.MiddleLeft,
    };

    public static float BulletinAlignmentToImageX(BulletinAlignment alignment, float containerWidth, float componentWidth)
    {
        if (containerWidth == 0 || containerWidth < componentWidth)
        {
            return 0;
        }

        return alignment switch
        {
            BulletinAlignment.Right => containerWidth - componentWidth,
            BulletinAlignment.Center => (containerWidth - componentWidth) / 2,
            _ => 0,
        };
    }

    /// <summary>A child at the parent's top-left corner with a zero size, as every part of the board is made.</summary>
    public static UIRect CreateChild(string name, Transform parent)
    {
        var child = new SceneObject(name);
        var rect = child.AddComponent<UIRect>();
        rect.SetParent(parent, keepWorldPose: false);
        child.ResetTransform();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}

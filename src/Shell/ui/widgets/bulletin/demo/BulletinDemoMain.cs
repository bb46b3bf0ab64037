using System.Globalization;
using Vamtquist;

namespace Bramt.UI.v02.Bulletin.Demo;

/// <summary>
/// A developer window for the announcement board: fetches the announcements of a chosen server, lists them as
/// tabs and shows the chosen one. Its references are set in the window asset.
/// </summary>
public class BulletinDemoMain : Component
{
    static BulletinDemoMain() => EngineSession.JoinWithStartValues(typeof(BulletinDemoMain));

    private const string Query = "/api/gmInfo/textareaRich?id=";
    private const string Section = "Bulletin";

    /// <summary>The address that "{server}" in the configured hosts stands for; the platform sets it at launch.</summary>
    public static string ServerBase { get; set; } = "http://127.0.0.1/";

    public BulletinContainer? bulletinContainer;
    public InputBox? inputFieldID;
    public Button? btnHttpGet;
    public Button? btnClear;
    public Button? btnChangeWinSize;
    public Toggle? toggleID;
    public Toggle? toggleURL;
    public InputBox? inputFieldWinWidth;
    public InputBox? inputFieldWinHeight;
    public UIRect? rectTransformScrollView;
    public BulletinTabGroup? tabGroup;
    public SceneObject? sceneObjectToggleUrlGroup;
    public Toggle? toggleInternal;
    public Toggle? toggleTest;
    public Toggle? toggleChinese;
    public Toggle? toggleHK;
    public int nBulletinContentCount;

    // Each server's base address is a setting, so that no host is built into the client.
    public static string DEFINE_INTERNAL_URL => Host("InternalHost");

    public static string DEFINE_TEST_URL => Host("TestHost");

    public static string DEFINE_CHINESE_URL => Host("ChineseHost");

    public static string DEFINE_HK_URL => Host("HKHost");

    private static string Host(string key)
    {
        string host;
        try
        {
            host = GameEnv.GetConfig(Section, key, "{server}", false);
        }
        catch (GameConfigException)
        {
            // Before the configuration is read, every server is the one the platform names.
            host = "{server}";
        }

        return host.Replace("{server}", ServerBase, StringComparison.Ordinal).TrimEnd('/') + Query;
    }

    protected override void OnStart()
    {
        if (btnHttpGet is null)
        {
            EngineLog.Error("httpsGet-Button is null ");
        }
        else
        {
            btnHttpGet.OnClick.AddListener(OnHttpGet);
        }

        if (btnClear is null)
        {
            EngineLog.Error("Clear-Button is null ");
        }
        else
        {
            btnClear.OnClick.AddListener(OnClear);
        }

        toggleID?.OnValueChanged.AddListener(on => sceneObjectToggleUrlGroup?.SetActive(on));
        toggleURL?.OnValueChanged.AddListener(_ => { });
        btnChangeWinSize?.OnClick.AddListener(OnResize);
    }

    /// <summary>Applies the size, empties the board and fetches the announcements of the typed id or address.</summary>
    public void OnHttpGet()
    {
        ApplySize();
        bulletinContainer?.ClearDiv();
        tabGroup?.ClearToggle();
        string typed = inputFieldID?.Text ?? "";
        if (typed.Length == 0 || bulletinContainer is null)
        {
            return;
        }

        string address = toggleURL is { IsOn: true } ? typed : ChosenServer() + typed;
        bulletinContainer.ShowByUrl(address, count =>
        {
            OnBulletinCount(count);
        });
    }

    private void OnBulletinCount(int count)
    {
        nBulletinContentCount = count;
        if (count > 0)
        {
            tabGroup?.ResetCount(count);
            bulletinContainer?.ShowByIndex(0);
        }
    }

    private string ChosenServer() =>
        toggleInternal is { IsOn: true } ? DEFINE_INTERNAL_URL
        : toggleTest is { IsOn: true } ? DEFINE_TEST_URL
        : toggleChinese is { IsOn: true } ? DEFINE_CHINESE_URL
        : toggleHK is { IsOn: true } ? DEFINE_HK_URL
        : DEFINE_CHINESE_URL;

    public void OnClear()
    {
        bulletinContainer?.ClearDiv();
        tabGroup?.ClearToggle();
        nBulletinContentCount = 0;
    }

    /// <summary>Resizes the scroll view to the typed size and lays the board out again.</summary>
    public void OnResize()
    {
        ApplySize();
        bulletinContainer?.Rebuild();
    }

    private void ApplySize()
    {
        if (rectTransformScrollView is not null
            && int.TryParse(inputFieldWinWidth?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(inputFieldWinHeight?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int height)
            && width > 0 && height > 0)
        {
            rectTransformScrollView.SetSize(new Vector2(width, height));
        }
    }
}

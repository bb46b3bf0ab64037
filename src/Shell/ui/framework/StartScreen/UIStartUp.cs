using System.Globalization;
using Vamtquist.Engine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The start and loading screen: progress bar, percentage, information line, version and the button that skips
/// the optional downloads. It is shown from the window manager's start until Lua closes it.
/// </summary>
[LuaExport]
[LuaPatchable]
public sealed class UIStartUp : Component
{
    static UIStartUp() => EngineSession.JoinWithStartValues(typeof(UIStartUp));

    /// <summary>Seconds the bar takes to reach a new fill.</summary>
    private const float FillSeconds = 0.1f;

    public Image? _LoadingImg;

    public Label? _LoadingPercent;

    public Label? _LoadingMainInfo;

    public Label? _AppVersion;

    public SceneObject? SkipDlc;

    public Label? _ShenHeShow;

    public SceneObject? _Loading;

    public SceneObject? _Loading2;

    public bool m_bIsUpdate = true;

    public float m_fRealPercent;

    // The term the information line shows, when it shows one, and the version after its term.
    private string? _infoTerm;
    private string? _version;

    /// <summary>Runs the skip of the optional downloads; the download module sets it.</summary>
    public static Action? SkipDlcHandler { get; set; }

    public void SetLoadingProgress(float percent)
    {
        if (_LoadingImg is { IsDestroyed: false } bar)
        {
            Tweens.Fill(bar, percent / 100f, FillSeconds);
        }

        SetText(_LoadingPercent, ((int)percent).ToString(CultureInfo.InvariantCulture) + "%");
    }

    public void OnLoadingProgress(int percent)
    {
        SetLoadingProgress(percent);
        ShowInfoTerm("LoadingResource");
    }

    public void OnLoadingFinished()
    {
        SetLoadingProgress(100);
        ShowInfoTerm("ResLoadComplete");
    }

    public void SetLoadingMainInfo(string text) => ShowInfoText(text);

    public void SetLoadingTips(string text) => ShowInfoText(text);

    public void SetAppVersion(string version)
    {
        _version = version;
        SetText(_AppVersion, Term("AppVersion") + version);
    }

    public void ShowSkipDlcButton(bool show) => SkipDlc?.SetActive(show);

    /// <summary>The skip button's click: the download module hides the button and lets start-up go on.</summary>
    public void DoSkipDlc()
    {
        if (SkipDlcHandler is { } skip)
        {
            skip();
            return;
        }

        ShowSkipDlcButton(false);
    }

    public void SetIsUpdate(bool flag)
    {
        m_bIsUpdate = flag;
        m_fRealPercent = 0;
    }

    public void SetLoadingSubInfo(string text)
    {
    }

    public void SetLoadingDebugInfo(string text)
    {
    }

    public void SetUpdateState(int state)
    {
    }

    public void LoadingActive()
    {
    }

    public void UpdateActive()
    {
    }

    public void UpdateCommon()
    {
    }

    protected override void OnCreated()
    {
        Localisation.LanguageChanged += OnLanguageChanged;
        if (_LoadingImg is { IsDestroyed: false } bar)
        {
            bar.FillAmount = 0;
        }

        SetText(_LoadingPercent, "0%");
        SetText(_LoadingMainInfo, "");
    }

    protected override void OnStart() => SkipDlc?.SetActive(false);

    protected override void OnDestroyed() => Localisation.LanguageChanged -= OnLanguageChanged;

    // The screen's own terms follow a new language; a text that a caller gave stays as it was given.
    private void OnLanguageChanged()
    {
        if (_infoTerm is { } term)
        {
            SetText(_LoadingMainInfo, Term(term));
        }

        if (_version is { } version)
        {
            SetText(_AppVersion, Term("AppVersion") + version);
        }
    }

    private void ShowInfoTerm(string term)
    {
        _infoTerm = term;
        SetText(_LoadingMainInfo, Term(term));
    }

    private void ShowInfoText(string text)
    {
        _infoTerm = null;
        SetText(_LoadingMainInfo, text);
    }

    // The screen shows before any localisation table is read, so it carries English texts of its own.
    private static string Term(string term) => Localisation.GetTranslation(term) ?? term switch
    {
        "LoadingResource" => "Loading resources…",
        "ResLoadComplete" => "Loading complete",
        "AppVersion" => "Version ",
        _ => term,
    };

    private static void SetText(Label? label, string text)
    {
        if (label is { IsDestroyed: false } live)
        {
            live.Value = text;
        }
    }
}

using System.Globalization;

namespace Vamtquist;

// The values launch fixes; their initial values stand until the configuration is read.
public static partial class GameEnv
{
    public static bool EnableSDK { get; set; } = true;

    /// <summary>Source text of the application version.</summary>
    public static string AppVersionStr { get; set; } = "";

    public static int AppNum { get; set; } = 1;

    public static bool EnableUpdate { get; set; }

    public static bool EnableAutoTest { get; set; }

    public static bool OpenAudioDisable { get; set; } = true;

    /// <summary>Language code forced on the localisation package at launch; "" for none.</summary>
    public static string LimitLangCode { get; set; } = "";

    /// <summary>The value of the placeholder "$(CDN)".</summary>
    public static string ExternalCDN { get; set; } = "";

    /// <summary>The value of the placeholder "$(BackupCDN)".</summary>
    public static string ExternalBackupCDN { get; set; } = "";

    public static string InternalBackupCDN { get; set; } = "";

    public static string VersionGetUrl { get; set; } = "";

    public static string VersionGetBackupUrl { get; set; } = "";

    public static string CdnMain { get; set; } = "";

    public static string CdnBackupMain { get; set; } = "";

    /// <summary>The performance monitor is driven at all.</summary>
    public static bool HyrnOpen { get; set; }

    public static bool HyrnForeign { get; set; }

    /// <summary>Random mark of this run in the performance monitor's reports, drawn at launch.</summary>
    public static int Hyrn_RANDOM_NUMBER { get; set; }

    public static bool IsUseAB { get; set; }

    /// <summary>Store-review build.</summary>
    public static bool IsShenHe { get; set; }

    public static bool IsUnloadBundleAndObjects { get; set; } = true;

    public static bool AllSameAsLastTime { get; set; }

    public static bool EnableFireBase { get; set; }

    public static bool bForceEnableClipRect { get; set; } = true;

    public static bool bDlcDebug { get; set; }

    /// <summary>Gallery album that saved screenshots go to.</summary>
    public static string ALBUM { get; set; } = "album";

    public static string TestAccount { get; set; } =
        RandomHelper.GetRandomInt(1000000).ToString(CultureInfo.InvariantCulture)
        + Clock.Now.Millisecond.ToString(CultureInfo.InvariantCulture);

    /// <summary>Folder of "debug.ini": the persistent data folder.</summary>
    public static string szAppPath { get; set; } = s_persistent;

    /// <summary>The user path handed to the native core: the persistent folder and "/".</summary>
    public static string _UserPath { get; set; } = s_persistent + "/";

    public static bool bHasDebugParam { get; set; }

    public static bool bAutoUpdate { get; set; } = true;

    public static string? szDebugRemoteUpdateUrl { get; set; }

    public static string? szDebugGatewayAddr { get; set; }

    public static bool bDebugSkipSDK { get; set; }

    public static bool bDebugOpenGM { get; set; }

    public static bool bDebugOpenLogView { get; set; }

    public static bool bDebugOpenFileLogView { get; set; }

    public static bool bEnableTextTranslation { get; set; }

    /// <summary>The platform the engine reports.</summary>
    public static DevicePlatform Platform => Application.Platform;

    public static bool InPlatform_Android => Application.Platform == DevicePlatform.Android;

    public static bool InPlatform_Iphone => false;

    public static bool InPlatform_PC => false;

    public static bool InPlatform_OpenHarmony => false;

    public static bool InPlatform_WebGL => false;

    /// <summary>Does nothing: the platform is the engine's.</summary>
    public static void SetPlatform(int n)
    {
    }
}

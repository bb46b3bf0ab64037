using Vamtquist.StandIns.PcLibraries;
using Vamtquist.StandIns.Server;
using ZorvSDK3;

namespace Vamtquist.Client;

/// <summary>
/// Points the PC back end's services at the launch's server and plugs in the stand-ins of the PC's native
/// libraries; the test channel's adapter comes with them.
/// </summary>
internal static class PcSdkWiring
{
    private static readonly string[] ServiceKeys =
    [
        "ZorvAuthUrl", "ZorvRechargeUrl", "ZorvActivityUrl", "ZorvQrCodeUrl", "ZorvDataUrl", "ZorvMonitorUrl",
        "ZorvHyrnUrl", "ZorvUpdateUrl",
    ];

    /// <summary>The sample deployment's reporting salt, shared by the client and its stand-in server.</summary>
    public const string ReportingSalt = "vamtquist-sample-salt";

    /// <summary>In a run with a window, the player answers the privacy prompt unless the run sets the answer.</summary>
    public static void PromptWithWindow(bool headless) => LiteBrowserStandIn.PersonAnswers =
        !headless && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("VAMTQUIST_PRIVACY_ANSWER"));

    public static void PointAt(Uri server, StandInServer? standIn = null)
    {
        TarselSdkAdapter.KeySalt = ReportingSalt;
        string address = server.AbsoluteUri.TrimEnd('/');
        foreach (string key in ServiceKeys)
        {
            ChannelConfigManager.LaunchOverrides[key] = address;
        }

        // The signing key is the build's setting, which the settings file does not repeat.
        ChannelConfigManager.LaunchOverrides["ZorvAppKey"] = ZorvSDKConfig.Instance.ZorvAppKey;
        ChannelConfigManager.LaunchOverrides["ZorvPrivacyUrl"] =
            address + "/privacy-agreement/zorvAppId/530086590/packId/30161/channelId/zorvtest/privacy.html";
        if (standIn is not null)
        {
            standIn.Monitor.AppKey = ZorvSDKConfig.Instance.ZorvAppKey;
        }

        PcLibrariesStandIn.Install();
    }
}

/*
 * Holds the SDK's settings as public text fields on one shared instance, reached through Instance.
 * The defaults are set when that instance is made, and a later write replaces just the field it
 * names. Addresses that contain an id or the account host are complete texts, not computed from
 * the other fields, so related fields have to be changed together. Switches are text too, and
 * IsSandBox turns one of them into a bool.
 */
namespace ZorvSDK3;

/// <summary>
/// The SDK configuration keys, each field named after its key and holding that key's default. Hosts and the two
/// application keys are build settings: the build (or the sample) writes its own values here before the SDK
/// starts; the defaults point nowhere.
/// </summary>
public sealed class ZorvSDKConfig
{
    /// <summary>The account service's host, used by the defaults below.</summary>
    public const string DefaultAuthHost = "account.zorvsdk.invalid";

    public string ZorvQrCodeUrl = "https://qrcode.zorvsdk.invalid:19443";
    public string ZorvPortalUrl = "http://portal.zorvsdk.invalid";
    /// <summary>
    /// Text, not a bool: IsSandBox reads it, and only the word "true", in upper or lower case,
    /// turns it on.
    /// </summary>
    public string SandBoxEnable = "False";
    public string ZorvPackingVersion = "3.0.0";
    public string ZorvProductName = "Vamtquist Standard Edition";
    public string ZorvDataUrl = "https://data.zorvsdk.invalid";
    public string ZorvUrl2 = "";
    public string ZorvInterfaceType = "NATIVE";
    public string ZorvMonitorUrl = "https://monitor.zorvsdk.invalid:31443/data/report";
    public string ZorvProductId = "6560";
    public string ZorvActivityUrl = "https://activity.zorvsdk.invalid:18443";
    /// <summary>
    /// The same channel id is written out again inside ZorvPrivacyUrl and zorvPayNotifyUrl, which
    /// do not follow a change here.
    /// </summary>
    public string ZorvChannelId = "pc_velto";
    public string ZorvQuestionnaireAutoCloseUrl = "http://questionnaire.zorvsdk.invalid/questionnaireservice/autoclose.html";
    public string ZorvHyrnUrl = "https://hyrn.zorvsdk.invalid:10443/log/v1";
    public string ZorvAuthUrl = "https://" + DefaultAuthHost + ":18443";
    public string ZorvRechargeUrl = "https://" + DefaultAuthHost + ":18443";
    public string ZorvApiVersion = "3.2.42";
    public string ZorvQuestionnaireServerUrl = "http://questionnaire.zorvsdk.invalid/questionnaireservice/fresh2.do";
    public string ZorvUpdateUrl = "https://update.zorvsdk.invalid:18443";
    /// <summary>
    /// Also written out in ZorvPrivacyUrl and zorvPayNotifyUrl. Setting this field alone leaves
    /// 530086590 in both addresses.
    /// </summary>
    public string ZorvAppId = "530086590";
    public string ZorvPushDataUrl = "";
    public string ZorvPlanId = "30161";
    public string ZorvAppKey = "00000000000000000000000000000000";
    public string ZorvPrivateCloudUrl = "http://" + DefaultAuthHost + ":18887";
    public string appId = "97531";
    public string appKey = "00000000000000000000000000000000";
    public string debugMode = "";
    /// <summary>
    /// One text carries two addresses, under the names sdkserver and mcharge, so a write here
    /// replaces both at once.
    /// </summary>
    public string sdk_env = "{'sdkserver':'https://sdkserver.zorvsdk.invalid:11443','mcharge':'https://mcharge.zorvsdk.invalid:18443'}";
    public string EnableLogout = "";
    public string EnableSearchOrder = "";
    public string iosAppId = "";
    public string iosAppKey = "";
    public string iosPlanId = "";
    public string listOnNationalRegion = "";
    public string steam_appId = "";
    /// <summary>
    /// The path spells out the values 530086590, 30161 and pc_velto, which are also the defaults of
    /// ZorvAppId, ZorvPlanId and ZorvChannelId.
    /// </summary>
    public string ZorvPrivacyUrl = "https://" + DefaultAuthHost
        + ":18443/privacy-agreement/zorvAppId/530086590/packId/30161/channelId/pc_velto/privacy.html";
    public string appDownloadLink = "";
    public string ZorvAdChannelId = "";
    public string rechargeCallbackUrl = "http://recharge.zorvsdk.invalid:8691/pay_notify";
    public string btAppId = "7622d6de73b0";
    public string zorvPayNotifyUrl = "https://" + DefaultAuthHost + ":18443/pay-notify/pc_velto/530086590/v1";

    public static ZorvSDKConfig Instance => Singleton<ZorvSDKConfig>.Instance;

    /// <summary>
    /// "True" and "TRUE" give true; "1", empty text and " true" with a leading space give false. A
    /// null field also gives false, since the null passes through to the comparison instead of
    /// throwing.
    /// </summary>
    public bool IsSandBox() => string.Equals(SandBoxEnable?.ToLowerInvariant(), "true", StringComparison.Ordinal);
}

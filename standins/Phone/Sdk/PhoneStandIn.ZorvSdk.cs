/*
 * Describes the account SDK's wrapper class to the Java bridge and routes its calls to ZorvSdk,
 * whose settings decide the answers. Methods fall into three groups: Answer methods reply by
 * sending a message, Getter methods return a value at once, and those in QuietSdkMethods are only
 * logged. Each body goes through Logged, so the call is in the log before its answer is produced.
 */
namespace Vamtquist.StandIns.Phone;

public sealed partial class PhoneStandIn
{
    /// <summary>
    /// Also the key in the phone's class table, by which Instance finds the definition. The
    /// getInstance descriptor spells the same class with slashes, so the two must change together.
    /// </summary>
    private const string ZorvWrapperName = "com.zorvsdk.client.api.vennix.ZorvSDKVennixWrapper";
    /// <summary>
    /// The JNI descriptor of a String, spliced into the signatures: "({S}I)V" stands for a method
    /// that takes a string and an int and returns nothing.
    /// </summary>
    private const string S = "Ljava/lang/String;";

    /// <summary>The wrapper's methods that only take their arguments, by name and JNI descriptor.</summary>
    private static readonly (string Name, string Descriptor)[] QuietSdkMethods =
    [
        ("setConfigProperties", $"({S})V"), ("switchAccount", $"({S})V"), ("trackCreateRole", $"({S})V"),
        ("trackEnterGame", $"({S})V"), ("trackRoleLevelUp", $"({S})V"), ("openUserCenter", "()V"),
        ("trackBeginMission", $"({S}{S}II)V"), ("trackMissionSuccess", $"({S}{S}II)V"),
        ("trackMissionFail", $"({S}{S}II)V"), ("trackNewUserMission", "()V"),
        ("exchangeGiftCode", $"({S}{S}{S}{S}{S}{S}{S}{S})V"), ("openWebActivity", $"({S}{S}{S}{S}{S})V"),
        ("bindAccount", $"({S})V"), ("unbindAccount", $"({S})V"), ("share", $"({S})V"),
        ("trackVirtualCurrencyPurchase", $"(I{S}I{S})V"), ("trackVirtualCurrencyReward", $"(I{S}I{S}{S}{S})V"),
        ("trackVirtualCurrencyConsume", $"(I{S}I{S}I{S})V"), ("onEvent", $"({S}{S}I{S})V"),
        ("onEventSync", $"({S}{S}{S})V"), ("trackShipped", $"({S})V"), ("sendCaptcha", $"({S})V"),
        ("bindMobile", $"({S}{S})V"), ("getBindInfoByUid", $"({S})V"), ("getBindInfoByMobile", $"({S})V"),
        ("trackLoadResource", "()V"), ("trackGameLoadConfig", "()V"), ("trackOpenAnnouncement", "()V"),
        ("trackCloseAnnouncement", "()V"), ("trackUsePrivateFunCode", $"({S}{S}{S}{S})V"),
        ("trackUsePublicFunCode", $"({S}{S}{S}{S})V"), ("openZorvQuestionnaire", "(II)V"),
        ("refreshQuestionnaireByQuestInfo", $"({S}{S})V"), ("openAnnounce", "()V"), ("addCommonAttribute", $"({S}{S})V"),
        ("trackLogoutRole", "()V"), ("openSystemSettings", "()V"), ("trackSelectProduct", $"({S})V"),
        ("switchLanguage", $"({S})V"), ("requestPermissions", $"({S})V"), ("scanQRCode", $"({S})V"),
        ("trackCreateGameOrder", $"({S})V"), ("writeReview", "()V"), ("getProductsInfo", $"({S})V"),
        ("getAccountBindState", "()V"), ("deleteAccount", "()V"), ("resetPassword", "()V"), ("onlineService", "()V"),
        ("followWeibo", $"({S})V"), ("getAccountBehavior", "()V"), ("trackFirebaseAnalyticsEvent", $"({S}{S})V"),
        ("setFirebaseDefaultEventParameters", $"({S})V"), ("trackAdjustEvent", $"({S})V"),
        ("trackAdjustAdRevenue", $"({S})V"), ("getIPRegion", "()V"), ("openUrlByTbs", $"({S})V"),
        ("trackAppsflyerEvent", $"({S}{S})V"), ("playerFillAge", "()V"), ("savePictureToAlbum", $"({S})V"),
        ("createRoleName", "()V"), ("getUidInfo", "()V"), ("manageBackgroundMode", $"({S})V"),
        ("updateBackgroundNotification", $"({S})V"), ("closeQuestionnaire", "()V"), ("addPublicBodyToLog", $"({S})V"),
        ("bindSecurityApp", $"({S}{S})V"), ("shareV2", $"({S})V"), ("uploadFileToHyrn", $"({S}{S})V"),
        ("getPurchaseRegion", "()V"), ("dnsResolve", $"({S}{S}{S})V"), ("checkPurchaseAuth", "()V"),
        ("openFaceRecog", $"({S}{S})V"), ("bindInfoToGameWithBrowser", $"({S}{S})V"),
        ("recordRoleInfo", $"({S}{S}{S})V"), ("getRoleNamesSortByWeight", $"({S})V"),
    ];

    /// <summary>The account SDK's wrapper, told how to answer through <see cref="ZorvSdk"/>.</summary>
    public ZorvSdkStandIn ZorvSdk { get; } = new();

    /// <summary>
    /// Runs from the phone's constructor, but the lambdas read ZorvSdk only when the game calls, so
    /// a test can change the settings after Install.
    /// </summary>
    private JavaClassDefinition ZorvWrapperClass()
    {
        var wrapper = new JavaClassDefinition(ZorvWrapperName);
        // Static, because the caller has no wrapper object yet. Instance looks in the class table
        // at call time, when the constructor has finished filling it.
        wrapper.Static("getInstance", "()Lcom/zorvsdk/client/api/vennix/ZorvSDKVennixWrapper;",
            Logged(ZorvWrapperName, "getInstance", (_, _) => ZorvSdk.HasInstance ? Instance(ZorvWrapperName) : null));
        // This call sets off the init result, so InitSucceeds has to be set before the game makes
        // it.
        Answer(wrapper, "setCallback", "()V", _ => ZorvSdk.OnSetCallback());
        // The argument is ignored: ZorvSdk.Login picks the message, and Silent sends none.
        Answer(wrapper, "login", $"({S})V", _ => ZorvSdk.OnLogin());
        Answer(wrapper, "logout", $"({S})V", _ => ZorvSdk.OnLogout());
        // The request is passed on because its gameTradeNo is echoed in the reply; a null request
        // is read as "{}" and leaves that number empty. The first order gets the zorvTradeNo
        // "Z000001".
        Answer(wrapper, "pay", $"({S})V", args => ZorvSdk.OnPay((string?)args[0]));
        Answer(wrapper, "exit", "()V", _ => ZorvSdk.OnExit());
        Answer(wrapper, "getAccountInfo", "()V", _ => ZorvSdk.OnGetAccountInfo());
        Getter(wrapper, "getChannelId", $"(){S}", () => ZorvSdk.ChannelId);
        Getter(wrapper, "getDeviceId", $"(){S}", () => ZorvSdk.DeviceId);
        Getter(wrapper, "getAdChannelId", $"(){S}", () => "");
        Getter(wrapper, "callZorvMethod", $"({S}{S}{S}){S}", () => "");
        Getter(wrapper, "isMethodSupport", $"({S})Z", () => true);
        Getter(wrapper, "getUserState", $"(){S}", () => "1");
        // The prefix makes this differ from the token inside the login ticket, though both come
        // from the same property.
        Getter(wrapper, "getToken", $"(){S}", () => "push-" + ZorvSdk.Token);
        // The descriptor returns a String, so the answer is the text "false"; joinQQGroup returns
        // Z and gives a real bool.
        Getter(wrapper, "hasPackedChannel", $"(){S}", () => "false");
        Getter(wrapper, "joinQQGroup", $"({S})Z", () => false);
        Getter(wrapper, "getZorvAppId", $"(){S}", () => "530086590");
        Getter(wrapper, "headsetAvailable", "()Z", () => false);
        Getter(wrapper, "getAppDownloadUrl", $"(){S}", () => "");
        Getter(wrapper, "getSystemLanguage", $"(){S}", () => "en");
        Getter(wrapper, "getSid", $"(){S}", () => "");
        Getter(wrapper, "getGid", $"(){S}", () => "");
        Getter(wrapper, "getPackId", $"(){S}", () => "30161");
        Getter(wrapper, "getOperationToolInfo", $"(){S}", () => "{}");
        // Two overloads share this name and differ only in their descriptors. Both are logged as
        // logToHyrn, so the log tells them apart by three or four arguments.
        Getter(wrapper, "logToHyrn", $"({S}I{S})I", () => 0);
        Getter(wrapper, "logToHyrn", $"({S}I{S}{S})I", () => 0);
        Getter(wrapper, "openWebView", $"({S}II)I", () => 0);
        // A null result fits these methods because every descriptor in the table ends in V; a
        // method that returns something needs Getter instead.
        foreach (var (name, descriptor) in QuietSdkMethods)
        {
            wrapper.Method(name, descriptor, Logged(ZorvWrapperName, name, (_, _) => null));
        }

        return wrapper;
    }

    /// <summary>
    /// Adds a void method: the call is logged, then the answer runs with the raw arguments, and
    /// null is returned as there is no result.
    /// </summary>
    private void Answer(JavaClassDefinition wrapper, string name, string descriptor, Action<object?[]> answer) =>
        wrapper.Method(name, descriptor, Logged(ZorvWrapperName, name, (_, args) =>
        {
            answer(args);
            return null;
        }));

    /// <summary>
    /// Adds a method whose result is computed afresh on each call without seeing the arguments. The
    /// boxed type has to suit the descriptor's return type: bool for Z, int for I, string for a
    /// String.
    /// </summary>
    private void Getter(JavaClassDefinition wrapper, string name, string descriptor, Func<object?> value) =>
        wrapper.Method(name, descriptor, Logged(ZorvWrapperName, name, (_, _) => value()));
}

namespace ZorvSDK3;

// Sharing, questionnaires, web pages and the device's services.
public sealed partial class AndroidApi
{
    public void Share(ShareInfo info) => __CallSdkApi("share", info.ToJson());

    public void ShareV2(ShareInfoV2 info) => __CallSdkApi("shareV2", info.ToJson());

    public void OpenQuestionnaire(int widthPercent, int heightPercent) =>
        __CallSdkApi("openZorvQuestionnaire", widthPercent, heightPercent);

    public void RefreshQuestionnaire(RoleInfo roleInfo, QuestInfo? questInfo) =>
        __CallSdkApi("refreshQuestionnaireByQuestInfo", roleInfo.ToJson(), (questInfo ?? new QuestInfo()).ToJson());

    public void CloseQuestionnaire() => __CallSdkApi("closeQuestionnaire");

    public void OpenAnnounce() => __CallSdkApi("openAnnounce");

    public void OpenSystemSettings() => __CallSdkApi("openSystemSettings");

    public bool JoinQQGroup(string? key, string? group) => __CallRetSdkApi<bool>("joinQQGroup",
        Json.Serialize(new Dictionary<string, object?> { ["key"] = key, ["group"] = group }));

    public void SwitchLanguage(string? language) => __CallSdkApi("switchLanguage", language);

    public void RequestPermissions(List<string>? permissionList) =>
        __CallSdkApi("requestPermissions", Json.Serialize(permissionList));

    public void ScanQRCode(Dictionary<string, string>? option) => __CallSdkApi("scanQRCode", Json.Serialize(option));

    public void WriteReview() => __CallSdkApi("writeReview");

    public void FollowWeibo(string? weiboId) => __CallSdkApi("followWeibo", weiboId);

    public void OpenUrlByX5(string? url) => __CallSdkApi("openUrlByTbs", url);

    public void SavePictureToAlbum(string? picturePath) => __CallSdkApi("savePictureToAlbum", picturePath);

    public void ManageBackgroundMode(bool isActive) => __CallSdkApi("manageBackgroundMode", Flag(isActive));

    public void UpdateBackgroundNotification(Dictionary<string, string>? notification) =>
        __CallSdkApi("updateBackgroundNotification", Json.Serialize(notification));

    public void OpenWebView(string? url, int widthPercent, int heightPercent) =>
        __CallRetSdkApi<int>("openWebView", url, widthPercent, heightPercent);

    /// <summary>Each member of the Java object as a flag; anything that is no object, or a value that is no flag, gives none.</summary>
    public Dictionary<string, bool> GetOperationToolInfo()
    {
        string? text = __CallRetSdkApi<string>("getOperationToolInfo");
        ZorvLog.Info("getOperationToolInfo result = " + text);
        var result = new Dictionary<string, bool>(StringComparer.Ordinal);
        if (Json.Deserialize(text) is not Dictionary<string, object?> table)
        {
            return result;
        }

        foreach (var (key, value) in table)
        {
            bool? flag = value switch
            {
                bool b => b,
                string s when s.Equals("true", StringComparison.OrdinalIgnoreCase) => true,
                string s when s.Equals("false", StringComparison.OrdinalIgnoreCase) => false,
                long n => n != 0,
                double d => d != 0,
                null => false,
                _ => null,
            };
            if (flag is null)
            {
                ZorvLog.Error("getOperationToolInfo error = " + $"{Json.TextOf(value)} is no flag");
                return new Dictionary<string, bool>(StringComparer.Ordinal);
            }

            result[key] = flag.Value;
        }

        return result;
    }
}

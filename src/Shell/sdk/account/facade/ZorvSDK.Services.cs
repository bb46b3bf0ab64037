/*
 * Passes sharing, questionnaire, web page, permission and device requests to the Android backend,
 * and part of them to Windows as well. Android runs first wherever both are called, and a null
 * backend is skipped. JoinQQGroup is the one public method with a result, and it gives false
 * without Android; the rest report nothing back. Some parameters reach only the log or are not
 * used at all, so check the call itself before relying on one.
 */
namespace ZorvSDK3;

// Sharing, questionnaires, web pages, settings and the device's services.
public sealed partial class ZorvSDK
{
    public void Share(ShareInfo mShareInfo) { LogA(); Android?.Share(mShareInfo); Windows?.Share(mShareInfo); }

    public void ShareV2(ShareInfoV2 shareInfoV2) { LogA(); Android?.ShareV2(shareInfoV2); }

    /// <summary>Dark mode is not sent.</summary>
    public void OpenQuestionnaire(int widthPercent, int heightPercent, bool darkMode)
    {
        LogA();
        Android?.OpenQuestionnaire(widthPercent, heightPercent);
        // Windows gets a constant false whatever the caller passes in darkMode, and the Android
        // call carries only the two sizes.
        Windows?.OpenQuestionnaire(widthPercent, heightPercent, false);
    }

    public void RefreshQuestionnaire(RoleInfo roleInfo, QuestInfo? questInfo) { LogA(); Android?.RefreshQuestionnaire(roleInfo, questInfo); Windows?.RefreshQuestionnaire(roleInfo, questInfo); }

    public void SetConfigProperties(Dictionary<string, object?>? properties)
    {
        LogLine("call zorvsdk setConfigProperties...");
        Android?.SetConfigProperties(properties);
        Windows?.SetConfigProperties(properties);
    }

    public void RequestPermissions(List<string>? permissionList) { LogA(); Android?.RequestPermissions(permissionList); }

    public void SwitchLanguage(string? language) { LogA(); Android?.SwitchLanguage(language); Windows?.SwitchLanguage(language); }

    public bool JoinQQGroup(string? key, string? group) { LogA(); return Android?.JoinQQGroup(key, group) ?? false; }

    public void OpenSystemSettings() { LogA(); Android?.OpenSystemSettings(); }

    /// <summary>
    /// Returns nothing, so the scanned text does not come back through this call.
    /// </summary>
    public void ScanQRCode(Dictionary<string, string>? option) { LogA(); Android?.ScanQRCode(option); }

    /// <summary>
    /// The Android call takes no argument, so appleId has no effect here.
    /// </summary>
    public void WriteReview(string? appleId) { LogA(); Android?.WriteReview(); }

    public void FollowWeibo(string? weiboId) { LogA(); Android?.FollowWeibo(weiboId); }

    public void OpenUrlByX5(string? url) { LogLine("call zorvsdk OpenUrlByX5... url = " + url); Android?.OpenUrlByX5(url); }

    public void SavePictureToAlbum(string? picturePath)
    {
        LogLine("call zorvsdk SavePictureToAlbum... picturePath = " + picturePath);
        Android?.SavePictureToAlbum(picturePath);
    }

    public void ManageBackgroundMode(bool isActive, bool isDuringReview)
    {
        LogLine("call zorvsdk ManageBackgroundMode isActive = " + Flag(isActive) + "  isDuringReview = " + Flag(isDuringReview));
        // Only isActive is forwarded; isDuringReview goes no further than the log line above.
        Android?.ManageBackgroundMode(isActive);
    }

    public void UpdateBackgroundNotification(Dictionary<string, string>? notification)
    {
        LogB();
        Android?.UpdateBackgroundNotification(notification);
    }

    public void AddPublicBodyToLog(Dictionary<string, string>? argsDict)
    {
        try
        {
            // Serialising happens inside the try and before the Android call. If it throws, the
            // dictionary is not forwarded and the failure ends on the console.
            LogLine("call zorvsdk AddPublicBodyToLog... argsDict = " + Json.Serialize(argsDict));
            Android?.AddPublicBodyToLog(argsDict);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The exception is not raised again, so the caller cannot see that the call failed.
            // Only OutOfMemoryException passes the filter and reaches it.
            Console("AddPublicBodyToLog fail" + exception.Message);
        }
    }

    /// <summary>Dark mode is not sent.</summary>
    public void OpenWebView(string? url, int widthPercent, int heightPercent, bool darkMode)
    {
        // Android gets the url and the two sizes. The Windows call also carries the caller's
        // darkMode, unlike OpenQuestionnaire, which sends a fixed false. No log line is written
        // here.
        Android?.OpenWebView(url, widthPercent, heightPercent);
        Windows?.OpenWebView(url, widthPercent, heightPercent, darkMode);
    }

    public void UploadFileToHyrn(string? zipFilePath, string? message)
    {
        // The second "UploadFileToHyrn" in this text labels the file path.
        LogLine("call zorvsdk  UploadFileToHyrn UploadFileToHyrn = " + zipFilePath + " message = " + message);
        Android?.UploadFileToHyrn(zipFilePath, message);
        Windows?.UploadFileToHyrn(zipFilePath, message);
    }

    public void DnsResolve(string? domain, string? serverType, string? remark)
    {
        LogLine("call zorvsdk DnsResolve domain = " + domain + " serverType = " + serverType + " remark = " + remark);
        Android?.DnsResolve(domain, serverType, remark);
        Windows?.DnsResolve(domain, serverType, remark);
    }

    /// <summary>
    /// Gives the same words as bool.ToString(). ManageBackgroundMode(true, false) thus logs
    /// "isActive = True  isDuringReview = False".
    /// </summary>
    private static string Flag(bool value) => value ? "True" : "False";
}

namespace ZorvSDK3;

// Store, identity, questionnaire windows, roles, invitations and contacts.
public sealed partial class CallbackWrapper
{
    public void OnEnterGameStoreSuccess(string text)
    {
        Info("CallbackWrapper.OnEnterGameStoreSuccess(), age = " + text);
        Callback.OnEnterGameStoreSuccess(text);
    }

    public void OnEnterGameStoreCancel(string text)
    {
        Info("CallbackWrapper.OnEnterGameStoreCancel()");
        Callback.OnEnterGameStoreFail();
    }

    public void OnGetUidInfoSuccess(string text)
    {
        Info("CallbackWrapper.GetUidSuccess(), jsonData = " + text);
        Callback.OnGetUidInfoSuccess(text);
    }

    public void OnGetUidInfoFail(string text)
    {
        Info("CallbackWrapper.GetUidFail(), jsonData = " + text);
        WithBase(nameof(OnGetUidInfoFail), text, Callback.OnGetUidInfoFail);
    }

    public void OnDoCloseQuestionnaire() => Callback.OnDoCloseQuestionnaire();

    public void OnDoCloseWebView() => Callback.OnDoCloseWebView();

    /// <summary>The token data is passed on and never logged.</summary>
    public void OnGetSecurityTokenFinish(string text) => Parsed(nameof(OnGetSecurityTokenFinish), () =>
    {
        var table = Object(text);
        var (code, msg) = CodeMsg(table);
        string data = Json.Serialize(table["data"]);
        Info($"OnGetSecurityTokenFinish, code = {code}, msg = {msg}");
        Callback.OnGetSecurityTokenFinish(code, msg, data);
    });

    public void OnUnlockAchievementSuccess(string text) => Callback.OnUnlockAchievementSuccess(text);

    public void OnUnlockAchievementFail(string text) => Callback.OnUnlockAchievementFail(text);

    public void OnGetFriendListFinish(string text) => Callback.OnGetFriendListFinish(text);

    public void OnCreateRoleNameSuccess() => Callback.OnCreateRoleNameSuccess();

    public void OnCreateRoleNameFail() => Callback.OnCreateRoleNameFail();

    public void OnSetStatSuccess(string text)
    {
        Info("CallbackWrapper.OnSetStatSuccess, jsonData = " + text);
        Callback.OnSetStatSuccess(text);
    }

    public void OnScanQRCodeResult(string text)
    {
        Info("CallbackWrapper.OnScanQRCodeResult, data = " + text);
        Callback.OnScanQRCodeResult(text);
    }

    public void OnGetPurchaseRegionSuccess(string text) => Callback.OnGetPurchaseRegionSuccess(text);

    public void OnGetIPAddressSuccess(string text) => Callback.OnGetIPAddressSuccess(text);

    public void OnSendCaptchaSuccess(string text) => Callback.OnSendCaptchaSuccess(text);

    public void OnVerifyCaptchaSuccess(string text) => Callback.OnVerifyCaptchaSuccess(text);

    public void OnCheckPurchaseAuthSuccess(string text)
    {
        Info("OnCheckPurchaseAuthSuccess, jsonStr: " + text);
        Callback.OnCheckPurchaseAuthSuccess(string.IsNullOrEmpty(text) ? [] : Json.Deserialize(text) as Dictionary<string, object?>);
    }

    public void OnCheckPurchaseAuthFail(string text)
    {
        Info("OnCheckPurchaseAuthFail, jsonStr: " + text);
        WithBase(nameof(OnCheckPurchaseAuthFail), text, Callback.OnCheckPurchaseAuthFail);
    }

    public void OnFaceRecogSuccess(string text)
    {
        Info("OnFaceRecogSuccess, jsonStr: " + text);
        Callback.OnFaceRecogSuccess();
    }

    public void OnFaceRecogCancel(string text)
    {
        Info("OnFaceRecogCancel, jsonStr: " + text);
        Callback.OnFaceRecogCancel();
    }

    public void OnFaceRecogFail(string text)
    {
        Info("OnFaceRecogFail, jsonStr: " + text);
        WithBase(nameof(OnFaceRecogFail), text, Callback.OnFaceRecogFail);
    }

    public void OnBindInfoToGameWithBrowserOpenSuccess(string text)
    {
        Info("OnBindInfoToGameWithBrowserOpenSuccess, jsonStr: " + text);
        Callback.OnBindInfoToGameWithBrowserOpenSuccess();
    }

    public void OnBindInfoToGameWithBrowserOpenFail(string text)
    {
        Info("OnBindInfoToGameWithBrowserOpenFail, jsonStr: " + text);
        WithBase(nameof(OnBindInfoToGameWithBrowserOpenFail), text, Callback.OnBindInfoToGameWithBrowserOpenFail);
    }

    public void OnGetRoleNamesSortByWeightSuccess(string text)
    {
        Info("CallbackWrapper.OnGetRoleNamesSortByWeightSuccess jsonStr = " + text);
        Parsed(nameof(OnGetRoleNamesSortByWeightSuccess), () =>
        {
            var items = Json.Deserialize(text) as List<object?> ?? throw new FormatException("the names are no JSON array");
            var names = new List<string>(items.Count);
            foreach (object? item in items)
            {
                names.Add(Json.TextOf(item));
            }

            Callback.OnGetRoleNamesSortByWeightSuccess(names);
        });
    }

    public void OnGetRoleNamesSortByWeightFail(string text)
    {
        Info("CallbackWrapper.OnGetRoleNamesSortByWeightFail jsonStr = " + text);
        WithBase(nameof(OnGetRoleNamesSortByWeightFail), text, Callback.OnGetRoleNamesSortByWeightFail);
    }

    public void OnRecordRoleInfoSuccess(string text)
    {
        Info("CallbackWrapper.OnRecordRoleInfoSuccess");
        Callback.OnRecordRoleInfoSuccess();
    }

    public void OnRecordRoleInfoFail(string text)
    {
        Info("CallbackWrapper.OnRecordRoleInfoFail jsonStr = " + text);
        WithBase(nameof(OnRecordRoleInfoFail), text, Callback.OnRecordRoleInfoFail);
    }

    public void OnFetchInvitationCodeSuccess(string text)
    {
        Info("CallbackWrapper.OnFetchInvitationCodeSuccess jsonStr = " + text);
        Parsed(nameof(OnFetchInvitationCodeSuccess), () =>
        {
            var table = Object(text);
            Callback.OnFetchInvitationCodeSuccess(Required(table, "invitationCode"), Required(table, "invitationUrl"), table);
        });
    }

    public void OnFetchInvitationCodeFail(string text)
    {
        Info("CallbackWrapper.OnFetchInvitationCodeFail jsonStr = " + text);
        WithBase(nameof(OnFetchInvitationCodeFail), text, Callback.OnFetchInvitationCodeFail);
    }

    public void OnQueryContactStatusSuccess(string text)
    {
        Info("CallbackWrapper.OnQueryContactStatusSuccess jsonStr = " + text);
        Parsed(nameof(OnQueryContactStatusSuccess), () =>
        {
            var table = Object(text);
            Callback.OnQueryContactStatusSuccess(JsonCodes.Code32(table["bindStatus"] ?? throw new FormatException("no status")), table);
        });
    }

    public void OnQueryContactStatusFail(string text)
    {
        Info("CallbackWrapper.OnQueryContactStatusFail jsonStr = " + text);
        WithBase(nameof(OnQueryContactStatusFail), text, Callback.OnQueryContactStatusFail);
    }
}

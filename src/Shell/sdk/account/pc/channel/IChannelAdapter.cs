namespace ZorvSDK3;

/// <summary>
/// One channel's SDK behind the PC back end. Five operations are the channel's own; every other one has a default
/// that tells the game the channel lacks it, or answers neutrally, so an adapter overrides only what it offers.
/// Results travel back through <see cref="WindowsCallbackWrapper"/>.
/// </summary>
public abstract partial class IChannelAdapter
{
    public abstract void Init();

    public abstract void Login(Dictionary<string, object?>? options);

    public abstract void Logout(bool needReLogin);

    public abstract void Pay(PayInfo payInfo);

    public abstract string GetSdkVersion();

    public virtual void OpenUserCenter() => Lacks("OpenUserCenter");

    public virtual void SwitchAccount() => Lacks("SwitchAccount");

    public virtual void BindAccount(Dictionary<string, string>? options) => Lacks("BindAccount");

    public virtual void EnterGame(RoleInfo? roleInfo)
    {
    }

    public virtual void CreateRole(RoleInfo? roleInfo)
    {
    }

    public virtual void RoleLevelUp(RoleInfo? roleInfo)
    {
    }

    public virtual void SwitchLanguage(string? language)
    {
    }

    public virtual bool CanAutoLogin() => false;

    public virtual void Exit() => WindowsCallbackWrapper.Instance.OnNoChannelExit();

    public virtual void EnterGameStore() => WindowsCallbackWrapper.Instance.OnEnterGameStoreSuccess("-1");

    public virtual void GetIpRegion()
    {
    }

    public virtual void GetAccountInfo() => Lacks("GetAccountInfo");

    public virtual void UnbindAccount(Dictionary<string, string>? options) => Lacks("UnbindAccount");

    public virtual void UnInit()
    {
    }

    public virtual void SetCachePath(string? path)
    {
    }

    public virtual void CreateRoleName() => WindowsCallbackWrapper.Instance.OnCreateRoleNameSuccess();

    public virtual void Update()
    {
    }

    public virtual void ActivateGameOverlay(string? option)
    {
    }

    public virtual void ActivateGameOverlayToWebPage(string? url)
    {
    }

    public virtual string GetSystemLanguage() => "";

    public virtual void DeleteAccount() => Lacks("DeleteAccount");

    public virtual void GetPurchaseRegion()
    {
    }

    public virtual void TrackShipped(PayInfo? payInfo)
    {
    }

    public virtual void GetProductsInfo(List<string>? productIDs) =>
        WindowsCallbackWrapper.Instance.OnProductsInfo(new ProductInfosData { code = 0, msg = "success", jsonParams = [] });

    public virtual void RefreshProductOwnership(Dictionary<string, object?>? argsDict)
    {
    }

    public virtual void TrackLogoutRole()
    {
    }

    public virtual void CheckPurchaseAuth() => WindowsCallbackWrapper.Instance.OnCheckPurchaseAuthSuccess(null);

    public virtual void OpenCustomerServiceConversation(Dictionary<string, object?>? options)
    {
    }

    public virtual void OpenGameCommunity(string? url, Dictionary<string, object?>? options)
    {
    }

    public virtual void RequestSubscribeMessage(string[]? tmplIds, Dictionary<string, object?>? options)
    {
    }

    public virtual void FetchSubscribeMessageStatus(string[]? tmplIds, Dictionary<string, object?>? options)
    {
    }

    public virtual void GetGameClubData(Action? successCallback, Action<int, string>? failCallback, double[]? types,
        string? topicId)
    {
    }

    public virtual void CheckScene(string? scene, Action<Dictionary<string, object?>>? successCallback,
        Action<int, string>? failCallback)
    {
    }

    public virtual void NavigateToScene(string? scene, Action<Dictionary<string, object?>>? successCallback,
        Action<int, string>? failCallback)
    {
    }

    public virtual void ReplaceSensitiveWords(string? word, Action<int, string>? successCallback,
        Action<int, string>? failCallback)
    {
    }

    public virtual bool IsLaunchedByScene(string? scene) => false;

    public virtual void AddShortcut(Action? successCallback, Action<int, string>? failCallback)
    {
    }

    private static void Lacks(string operation) => ZorvLog.Warning("Channel dont have " + operation + " Function");
}

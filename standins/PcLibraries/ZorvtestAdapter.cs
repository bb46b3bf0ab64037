using System.Globalization;

namespace ZorvSDK3;

/// <summary>
/// The test channel's adapter: init succeeds at once, a login is a signed ticket for a fixed test account, a pay
/// creates a real order with the account service and then reports the outcome as open ("others"), as a channel
/// does whose payment finishes outside the game. It also connects the launcher, which this channel does not get
/// from the back end, and completes QR logins handed over to it.
/// </summary>
public sealed class ZorvtestAdapter : IChannelAdapter
{
    public const string TestUid = "10001";
    public const string Version = "zorvtest-1.0";

    /// <summary>The test account's name, a setting of the sample.</summary>
    public static string TestName { get; set; } = "tester";

    public override void Init()
    {
        OlvadLauncherManager.Instance.Init();
        WindowsCallbackWrapper.Instance.OnInitSuccess();
    }

    public override void Login(Dictionary<string, object?>? options)
    {
        string token = "zorvtest-" + Guid.NewGuid().ToString("N");
        string ticket = AuthService.Instance.GetAuthInfo(token, TestUid, TestName, Json.Serialize(new Dictionary<string, object?>
        {
            ["version"] = Version,
            ["loginType"] = "PC-ZORVTEST",
        }));
        WindowsCallbackWrapper.Instance.OnLoginSuccess(ticket);
    }

    public override void Logout(bool needReLogin) => WindowsCallbackWrapper.Instance.OnLogoutSuccess();

    public override void Pay(PayInfo payInfo) =>
        OrderService.CreateOrder("", payInfo, (info, response) =>
        {
            var result = new PayResult
            {
                Code = ErrorCode.PAY_RESULT_UNKOWN,
                Msg = ErrorCode.MSG_PAY_RESULT_UNKOWN,
                GameTradeNo = info.GameTradeNo,
                ZorvTradeNo = response.GetTradeNo() ?? "",
                ChannelCode = "0",
                ChannelMsg = "order created",
            };
            WindowsCallbackWrapper.Instance.OnPayOthers(info, result);
        });

    public override string GetSdkVersion() => Version;

    public override void GetAccountInfo() =>
        WindowsCallbackWrapper.Instance.OnGetAccountInfoSuccess(Json.Serialize(new Dictionary<string, object?>
        {
            ["uid"] = TestUid,
            ["name"] = TestName,
            ["channel"] = "zorvtest",
        }));

    /// <summary>Completes a QR login handed over to the channel with the ticket the QR rules stored.</summary>
    public void OnQrCodeLoginSuccess(Dictionary<string, object?>? argsDict) =>
        WindowsCallbackWrapper.Instance.OnLoginSuccess(QrCodeLoginAuthInfoManager.Instance.AuthInfo);

    /// <summary>Fetches the launcher's ticket; answers the count of fetches started, as text.</summary>
    public string GetLauncherTicket(Dictionary<string, object?>? argsDict, ZorvSDK.CallZorvMethodCallback? callback)
    {
        OlvadLauncherManager.Instance.GetAuthTicket((id, ticket) =>
            callback?.Invoke(ticket.resultCode == OlvadResultCode.SUCCESS ? 0 : (int)ticket.resultCode, ticket.openId));
        return (++_ticketRequests).ToString(CultureInfo.InvariantCulture);
    }

    private int _ticketRequests;
}

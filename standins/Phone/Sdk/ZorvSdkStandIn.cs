using System.Text;
using System.Text.Json;

namespace Vamtquist.StandIns.Phone;

/// <summary>
/// The account SDK's Java wrapper as the phone plays it: it starts, logs in and pays by default, can be told to
/// fail, cancel or stay silent, and answers on a later frame with messages to "ZorvSDKCallbackWrapper".
/// Analytics and reports get no answer.
/// </summary>
public sealed class ZorvSdkStandIn
{
    public const string ReceiverName = "ZorvSDKCallbackWrapper";

    private int _orders;

    public bool InitSucceeds { get; set; } = true;

    /// <summary>When false, "getInstance" gives null, as before the SDK's Java side is up.</summary>
    public bool HasInstance { get; set; } = true;

    public SdkOutcome Login { get; set; } = SdkOutcome.Succeed;

    public SdkOutcome Pay { get; set; } = SdkOutcome.Succeed;

    /// <summary>True: the channel handles the exit itself ("OnExit"); false: it leaves it to the game.</summary>
    public bool ChannelHandlesExit { get; set; }

    public string ChannelId { get; set; } = "vamtquist_android";

    public string DeviceId { get; set; } = "standin-device-0001";

    public string Uid { get; set; } = "10001";

    /// <summary>The login ticket's token, which the client must never log.</summary>
    public string Token { get; set; } = "tok-" + Guid.NewGuid().ToString("N");

    public int ChannelLoginType { get; set; } = 3;

    /// <summary>The ticket a successful login gives: Base64 of its UTF-8 JSON.</summary>
    public string Ticket => Convert.ToBase64String(Encoding.UTF8.GetBytes(
        JsonSerializer.Serialize(new Dictionary<string, string> { ["uid"] = Uid, ["token"] = Token })));

    /// <summary>Sends any message, well formed or not, as the Java side would.</summary>
    public static void Send(string method, string? text) => JavaMessages.Send(ReceiverName, method, text);

    internal void OnSetCallback()
    {
        if (InitSucceeds)
        {
            Send("OnInitSuccess", "");
        }
        else
        {
            Send("OnInitFail", """{"code":1000,"msg":"Init failed","channelCode":"-1","channelMsg":"no channel"}""");
        }
    }

    internal void OnLogin()
    {
        switch (Login)
        {
            case SdkOutcome.Succeed:
                Send("OnLoginSuccess", Ticket);
                break;
            case SdkOutcome.Fail:
                Send("OnLoginFail", """{"code":1100,"msg":"Login failed","channelCode":"40001","channelMsg":"denied"}""");
                break;
            case SdkOutcome.Cancel:
                Send("OnLoginCancel", "");
                break;
        }
    }

    internal void OnGetAccountInfo() => Send("OnGetAccountInfoSuccess", JsonSerializer.Serialize(new
    {
        code = 0,
        msg = "",
        data = new { uid = Uid, channelLoginType = ChannelLoginType },
    }));

    internal void OnPay(string? payJson)
    {
        string gameTradeNo = "";
        try
        {
            using var pay = JsonDocument.Parse(payJson ?? "{}");
            if (pay.RootElement.TryGetProperty("gameTradeNo", out var number) && number.ValueKind == JsonValueKind.String)
            {
                gameTradeNo = number.GetString() ?? "";
            }
        }
        catch (JsonException)
        {
            // A request the SDK cannot read fails like any other.
        }

        string zorvTradeNo = "Z" + Interlocked.Increment(ref _orders).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        (string method, int code, string msg) = Pay switch
        {
            SdkOutcome.Succeed => ("OnPaySuccess", 0, ""),
            SdkOutcome.Fail => ("OnPayFail", 2000, "Pay failed"),
            SdkOutcome.Cancel => ("OnPayCancel", 2100, "Pay canceled"),
            _ => ("", 0, ""),
        };
        if (method.Length > 0)
        {
            Send(method, JsonSerializer.Serialize(new { code, msg, gameTradeNo, zorvTradeNo }));
        }
    }

    internal void OnExit() => Send(ChannelHandlesExit ? "OnExit" : "OnNoChannelExit", "");

    internal void OnLogout() => Send("OnLogoutSuccess", "");
}

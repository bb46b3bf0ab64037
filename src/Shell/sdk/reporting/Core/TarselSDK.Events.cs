/*
 * Builds custom events and sends them with the current role's data attached. The operations here
 * end in OnEvent(CustomEvent) or OnEventSync(CustomEvent), which take the _state lock, call
 * AddRole and then pass the event to Send or SendSync. Operations that also change shared state,
 * such as phoneInfo or accountId, take the same lock around both steps; C# locks are reentrant, so
 * the nested OnEvent call does not block.
 */
namespace tarselsdk;

public sealed partial class TarselSDK
{
    public void OnEvent(string? eventId, string? eventDesc)
    {
        // An event without an id is dropped silently, while a null description is let through.
        if (!string.IsNullOrEmpty(eventId))
        {
            OnEvent(NewEvent(eventId, eventDesc));
        }
    }

    public void OnEventSync(string? eventId, string? eventDesc)
    {
        if (!string.IsNullOrEmpty(eventId))
        {
            OnEventSync(NewEvent(eventId, eventDesc));
        }
    }

    public void OnEvent(CustomEvent? customEvent)
    {
        if (customEvent is null)
        {
            return;
        }

        // Holding the lock over both steps keeps the role from being changed, by code that takes
        // the same lock, between adding it and sending.
        lock (_state)
        {
            AddRole(customEvent);
            Send(customEvent);
        }
    }

    public void OnEventSync(CustomEvent? customEvent)
    {
        if (customEvent is null)
        {
            return;
        }

        lock (_state)
        {
            AddRole(customEvent);
            // The one step that differs from OnEvent.
            SendSync(customEvent);
        }
    }

    public void OnGameLoadResource() => OnEvent("tarselsdk.gameresource.load", "游戏加载资源");

    public void OnGameLoadConfig() => OnEvent("tarselsdk.gameconfig.load", "游戏加载配置");

    public void OnOpenAnnouncement() => OnEvent("tarselsdk.announcement.open", "游戏打开公告");

    public void OnCloseAnnouncement() => OnEvent("tarselsdk.announcement.close", "游戏关闭公告");

    public void OnNewUserMission() => OnEvent("tarselsdk.newusermission.finish", "新手任务结束");

    public void onScanStart() => OnEvent("btScanStart", "选择扫一扫");

    /// <summary>The phone's facts, when given, ride on this and every later message until account logout.</summary>
    public void onScanResultSuccess(string? accountId, IDictionary<string, object>? phoneInfo)
    {
        lock (_state)
        {
            var scan = NewEvent("btScanResultSuccess", "扫码授权成功");
            scan.EventBody["accountId"] = accountId ?? "";
            // Null leaves the facts of an earlier scan in force instead of clearing them.
            if (phoneInfo is not null)
            {
                this.phoneInfo = phoneInfo;
            }

            OnEvent(scan);
        }
    }

    public void onScanResultFail(string? msgCode, string? msg, IDictionary<string, object>? phoneInfo)
    {
        var scan = NewEvent("btScanResultFail", "扫码授权失败");
        scan.EventBody["msgCode"] = msgCode ?? "";
        scan.EventBody["msg"] = msg ?? "";
        // These go in as attributes of this event, beside its body, and the shared phoneInfo stays
        // as it was.
        scan.AddAttributes(phoneInfo);
        OnEvent(scan);
    }

    public void onClickDownloadLink(IDictionary<string, object>? phoneInfo)
    {
        var click = NewEvent("btClickDownloadLink", "点击下载手机版链接");
        click.AddAttributes(phoneInfo);
        OnEvent(click);
    }

    public void onRegister(RoleInfo? role)
    {
        // Thrown before the lock is taken or any state changed; QSDK's guard logs it.
        ArgumentNullException.ThrowIfNull(role);
        lock (_state)
        {
            var register = NewEvent("btRegister", "创建角色(买量注册)");
            register.AddAttributes(role.Attributes);
            // A missing, empty or non-string accountId keeps the current account: "u1" replaces
            // it, "" does not.
            if (role.GetAttribute("accountId") is string { Length: > 0 } roleAccount)
            {
                accountId = roleAccount;
            }

            OnEvent(register);
        }
    }

    public void onBtSelectProduct(string? productId)
    {
        var select = NewEvent("btSelectProduct", "选择商品");
        select.EventBody["productId"] = productId ?? "";
        OnEvent(select);
    }

    public void onBtGameCreateOrderResult(
        string? productId, string? state, string? gameTradeNo, string? nOrderCreateCode, string? szOrderCreateMsg)
    {
        var order = NewEvent("btGameCreateOrderResult", "选择商品后，游戏创建订单时上报");
        // Nulls become "" so that the keys are always present in the body.
        order.EventBody["productId"] = productId ?? "";
        order.EventBody["gameTradeNo"] = gameTradeNo ?? "";
        order.EventBody["nOrderCreateCode"] = nOrderCreateCode ?? "";
        order.EventBody["szOrderCreateMsg"] = szOrderCreateMsg ?? "";
        order.EventBody["state"] = state ?? "";
        OnEvent(order);
    }

    private static CustomEvent NewEvent(string eventId, string? eventDesc) => new() { EventId = eventId, EventDesc = eventDesc };
}

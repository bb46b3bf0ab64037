/*
 * Sends typed records, as opposed to custom events, and times missions and other waits. Most
 * operations stamp msgType on the caller's own record, add the current role's data and call Send,
 * all under the _state lock. Missions keep one running stopwatch per missionId in timmers, from
 * OnMissionBegin until success or failure removes it. Login, pay and init each restart a stopwatch
 * of their own and send nothing.
 */
namespace tarselsdk;

public sealed partial class TarselSDK
{
    public void OnDeviceConnect()
    {
        // One connection gives two messages: this typed record through Send, then a custom event
        // through SendSync.
        Send(new DeviceConnectEvent());
        OnEventSync("tarselsdk.device.connect", "设备连接服务器");
    }

    public void OnRoleLevelUp(int roleLevel) => OnRoleLevelUp(roleLevel, null);

    public void OnRoleLevelUp(int roleLevel, IDictionary<string, object>? ext)
    {
        lock (_state)
        {
            if (roleLevel == 0 || role is null)
            {
                return;
            }

            // The stored role is updated before it is copied, so with level 9 stored and 10 passed
            // in, this record and later ones report 10.
            role.RoleLevel = roleLevel;
            // A separate record keeps msgType and ext off the stored role, whose attributes are
            // used again for other messages.
            var record = new RoleInfo();
            record.SetAttribute("msgType", "role.level");
            record.AddAttributes(role.Attributes);
            if (ext is not null)
            {
                record.Ext = ext;
            }

            Send(record);
        }
    }

    public void OnPayFinish(PayInfo? payInfo) => SendTyped(payInfo, "role.recharge");

    public void OnMissionBegin(MissionInfo? missionInfo)
    {
        lock (_state)
        {
            // Ignores a record without a usable id and a mission that is already being timed, so a
            // repeated begin neither restarts the time nor sends again.
            if (MissionIdOf(missionInfo) is not { } id || timmers.ContainsKey(id))
            {
                return;
            }

            var stopwatch = new TarselSDKTimmer();
            timmers[id] = stopwatch;
            stopwatch.begin();
            // The null-forgiving mark holds because MissionIdOf returns an id just for a record
            // that is not null.
            missionInfo!.SetAttribute("msgType", "role.mission");
            missionInfo.SetAttribute("missionFlag", "enter");
            AddRole(missionInfo);
            Send(missionInfo);
        }
    }

    public void OnMissionSuccess(MissionInfo? missionInfo) => EndMission(missionInfo, "success");

    public void OnMissionFail(MissionInfo? missionInfo) => EndMission(missionInfo, "failed");

    public void OnVirtualCurrencyGain(VirtualCurrencyGainInfo? info) => SendTyped(info, "virtualcurrency.reward");

    public void OnVirtualCurrencyGainForPurchased(VirtualCurrencyInfo? info, string? tradeNo)
    {
        // A purchase without a trade number is not reported at all.
        if (info is null || string.IsNullOrEmpty(tradeNo))
        {
            return;
        }

        lock (_state)
        {
            info.SetAttribute("msgType", "virtualcurrency.purchase");
            info.SetAttribute("gameTradeNo", tradeNo);
            AddRole(info);
            Send(info);
        }
    }

    public void OnVirtualCurrencyConsume(VirtualCurrencyConsumeInfo? info) => SendTyped(info, "virtualcurrency.consume");

    public void OnItemGain(ItemGainInfo? info) => SendTyped(info, "item.change");

    /// <summary>
    /// Same type as OnItemGain; the record's own content has to show the direction.
    /// </summary>
    public void OnItemConsume(ItemConsumeInfo? info) => SendTyped(info, "item.change");

    public void OnPrivateFunCodeUse(FunCodeInfo? info) => SendFunCode(info, "private");

    public void OnPublicFunCodeUse(FunCodeInfo? info) => SendFunCode(info, "public");

    public void onRoleRegister(RoleInfo? role)
    {
        ArgumentNullException.ThrowIfNull(role);
        // The role's attributes are copied to a fresh record, so the caller's role is not stamped;
        // AddRole is not called here.
        var record = new BaseInfo();
        record.SetAttribute("msgType", "btRegister");
        record.AddAttributes(role.Attributes);
        Send(record);
    }

    public void onAccountRegister(string? accountId, IDictionary<string, object>? ext)
    {
        if (string.IsNullOrEmpty(accountId))
        {
            return;
        }

        var record = new BaseInfo();
        record.SetAttribute("msgType", "account.regist");
        record.SetAttribute("$bt_account_regist", accountId);
        record.AddAttributes(ext);
        Send(record);
    }

    public void onPushMessage(PushInfo? pushInfo)
    {
        if (pushInfo is null)
        {
            return;
        }

        lock (_state)
        {
            AddRole(pushInfo);
            Send(pushInfo);
        }
    }

    public void login() => BeginTimer(loginTimmer);

    public void onPay() => BeginTimer(payTimmer);

    public void onInitStart() => BeginTimer(initTimmer);

    public void onLogoutFinish(int code, string? msg)
    {
    }

    private void BeginTimer(TarselSDKTimmer stopwatch)
    {
        lock (_state)
        {
            // Beginning sets the total back to zero, so a repeated call starts the measurement
            // over.
            stopwatch.begin();
        }
    }

    private void SendTyped(BaseInfo? record, string msgType)
    {
        if (record is null)
        {
            return;
        }

        lock (_state)
        {
            // The type is written to the caller's object, so the caller sees the change after the
            // call, and a record used again gets the type of its latest operation.
            record.SetAttribute("msgType", msgType);
            AddRole(record);
            Send(record);
        }
    }

    private void SendFunCode(FunCodeInfo? info, string scope)
    {
        if (info is null)
        {
            return;
        }

        lock (_state)
        {
            info.SetAttribute("msgType", "funcode.use");
            info.SetAttribute("funCodeScope", scope);
            AddRole(info);
            Send(info);
        }
    }

    private void EndMission(MissionInfo? missionInfo, string flag)
    {
        lock (_state)
        {
            // An end without a matching begin sends nothing, and neither does a second end,
            // because the first removed the stopwatch.
            if (MissionIdOf(missionInfo) is not { } id || !timmers.TryGetValue(id, out var stopwatch))
            {
                return;
            }

            long elapsed = stopwatch.end();
            missionInfo!.SetAttribute("msgType", "role.mission");
            missionInfo.SetAttribute("missionFlag", flag);
            // Milliseconds become whole seconds with the rest cut off: 1999 gives 1 and 999 gives
            // 0.
            missionInfo.SetAttribute("missionDuration", elapsed / 1000);
            AddRole(missionInfo);
            Send(missionInfo);
            // Frees the id, so the same mission can begin again and be timed from zero.
            timmers.Remove(id);
        }
    }

    /// <summary>
    /// Accepts a non-empty string alone; a null record, a missing or empty id, or an id stored as a
    /// number gives null, which makes the callers ignore the mission.
    /// </summary>
    private static string? MissionIdOf(MissionInfo? missionInfo) =>
        missionInfo?.GetAttribute("missionId") is string { Length: > 0 } id ? id : null;
}

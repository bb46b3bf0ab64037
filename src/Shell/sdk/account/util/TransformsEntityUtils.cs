/*
 * Maps results, roles and orders between record types, holding no state between calls. Pay results
 * come in as JSON text through TransJsonToPayResult and can go on to the reporting SDK through
 * TransPayResultToTarselPayResult. The three reporting conversions share one pattern: the record
 * is made before the try, filled field by field, and returned even when an ArgumentException stops
 * the filling, so a refused value is logged instead of reaching the caller.
 */
namespace ZorvSDK3;

/// <summary>Turns the platform SDK's result texts into the SDK's records, and the SDK's records into reporting ones.</summary>
public sealed class TransformsEntityUtils
{
    public static TransformsEntityUtils Instance => Singleton<TransformsEntityUtils>.Instance;

    /// <summary>A missing code gives 9999, a code outside 16 bits or text that is no object raises.</summary>
    public PayResult TransJsonToPayResult(string payResultJson)
    {
        var table = Json.Deserialize(payResultJson) as Dictionary<string, object?>
            ?? throw new FormatException("the pay result is not a JSON object");
        // DictContainsKey counts a null value as missing, so {"code":null} gives 9999 just as {}
        // does, and a null text field gives "".
        return new PayResult
        {
            Code = DictionaryUtils.DictContainsKey(table, "code") ? JsonCodes.Code16(table["code"]) : ErrorCode.OTHER_ERROR,
            Msg = TextOrEmpty(table, "msg"),
            GameTradeNo = TextOrEmpty(table, "gameTradeNo"),
            ZorvTradeNo = TextOrEmpty(table, "zorvTradeNo"),
            ChannelCode = TextOrEmpty(table, "channelCode"),
            ChannelMsg = TextOrEmpty(table, "channelMsg"),
        };
    }

    /// <summary>The role as the reporting SDK takes it; a missing role gives an empty record.</summary>
    public tarselsdk.RoleInfo TransRoleInfoToTarselRoleInfo(RoleInfo? role)
    {
        var record = new tarselsdk.RoleInfo();
        try
        {
            // ArgumentNullException derives from ArgumentException, so a null role lands in the
            // catch below, is logged, and the untouched record is returned.
            ArgumentNullException.ThrowIfNull(role);
            record.accountId = role.Uid;
            record.RoleId = role.RoleId;
            record.RoleName = role.RoleName;
            record.RoleLevel = role.RoleLevel;
            record.RoleVipLevel = role.RoleVipLevel;
            record.RoleType = role.RoleType;
            record.ServerId = role.ServerId;
            record.Server = role.ServerId;
            record.ServerName = role.ServerName;
            record.ZoneId = role.ZoneId;
            record.ZoneName = role.ZoneName;
            record.PartyName = role.PartyName;
            record.Gender = role.Gender;
        }
        catch (ArgumentException e)
        {
            ZorvLog.Warning("__TransformRoleInfo fail,reason = " + e, true);
        }

        return record;
    }

    /// <summary>The order as the reporting SDK takes it; extra fields the SDK refuses leave the record without them.</summary>
    public tarselsdk.PayInfo TransPayInfoToTarselPayInfo(PayInfo? payInfo, IDictionary<string, object>? ext)
    {
        var record = new tarselsdk.PayInfo();
        if (payInfo is null)
        {
            ZorvLog.Warning("__TransformPayInfo fail,payInfo is null", true);
            return record;
        }

        // The order matters: Ext is set last, so when it is refused the currency, trade number and
        // amount are already in the record.
        try
        {
            record.Currency = payInfo.CurrencyName;
            record.GameTradeNo = payInfo.GameTradeNo;
            record.Money = payInfo.PayAmount;
            // With no extra fields the record keeps whatever Ext it was constructed with.
            if (ext is not null)
            {
                record.Ext = ext;
            }
        }
        catch (ArgumentException e)
        {
            ZorvLog.Warning("__TransformPayInfo fail,reason = " + e, true);
        }

        return record;
    }

    /// <summary>
    /// There is no null check here, unlike in the two conversions above, so the caller must pass a
    /// result.
    /// </summary>
    public tarselsdk.PayResult TransPayResultToTarselPayResult(PayResult payResult)
    {
        var record = new tarselsdk.PayResult();
        // A refused field ends the copying: the fields before it stay set, the ones after it keep
        // their initial values.
        try
        {
            record.Code = payResult.Code;
            record.Msg = payResult.Msg;
            record.ChannelCode = payResult.ChannelCode;
            record.ChannelMsg = payResult.ChannelMsg;
            record.GameTradeNo = payResult.GameTradeNo;
            record.ZorvTradeNo = payResult.ZorvTradeNo;
        }
        catch (ArgumentException e)
        {
            ZorvLog.Warning(e.ToString(), true);
        }

        return record;
    }

    private static string TextOrEmpty(Dictionary<string, object?> table, string key) =>
        DictionaryUtils.DictContainsKey(table, key) ? Json.TextOf(table[key]) : "";
}

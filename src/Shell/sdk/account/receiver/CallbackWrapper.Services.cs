namespace ZorvSDK3;

// Sharing, the generic result, questionnaires, permissions, products and the account's services.
public sealed partial class CallbackWrapper
{
    public void OnShareSuccess(string text)
    {
        Info("onShareSuccess");
        Callback.OnShareSuccess();
    }

    public void OnShareSV2Success(string text)
    {
        Info("OnShareSV2Success, jsonData:" + text);
        Parsed(nameof(OnShareSV2Success), () =>
        {
            var table = Object(text);
            Callback.OnShareV2Success(Required(table, "channel"), Required(table, "data"));
        });
    }

    public void OnShareFail(string text)
    {
        Info("onShareFail,errorInfoStr:" + text);
        Callback.OnShareFail(text);
    }

    public void OnShareV2Cancel(string text)
    {
        Info("OnShareV2Cancel, jsonData:" + text);
        Parsed(nameof(OnShareV2Cancel), () =>
        {
            var table = Object(text);
            Callback.OnShareV2Cancel(Required(table, "channel"), Required(table, "data"));
        });
    }

    public void OnShareV2Fail(string text) => Parsed(nameof(OnShareV2Fail), () =>
    {
        var table = Object(text);
        int code = JsonCodes.Code32(table["code"]);
        string msg = Required(table, "msg");
        string channel = Required(table, "channel");
        Info($"OnShareV2Fail, channel = {channel}, code = {code}, msg = {msg}");
        Callback.OnShareV2Fail(channel, code, msg);
    });

    /// <summary>A result of a generic method goes to the delegate kept under its name, else to the callback.</summary>
    public void OnZorvGenericCallBack(string text)
    {
        Info("onZorvGenericCallBack,responseInfoStr:" + text);
        try
        {
            var table = Object(text);
            int code = JsonCodes.Code32(table["code"]);
            string result = Json.TextOf(table["result"]);
            if (!table.TryGetValue("methodName", out object? name))
            {
                Callback.OnZorvGenericCallBack(code, "", result);
                return;
            }

            string methodName = Json.TextOf(name);
            if (m_ZorvMethodCallbackDict.TryGetValue(methodName, out var callback))
            {
                callback(code, result);
            }
            else
            {
                Callback.OnZorvGenericCallBack(code, methodName, result);
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            ZorvLog.Warning("OnZorvGenericCallBack fail", exception);
        }
    }

    public void OnDoFreshQuestionnaire(string text)
    {
        Info("OnDoFreshQuestionnaire,questionnaireName:" + text);
        string name = text;
        string extInfo = "";
        if (!string.IsNullOrEmpty(text) && text.StartsWith('{'))
        {
            Parsed(nameof(OnDoFreshQuestionnaire), () =>
            {
                var table = Object(text);
                name = table.TryGetValue("questionnaireName", out object? value) ? Json.TextOf(value) : text;
                extInfo = table.TryGetValue("extInfo", out object? ext) ? Json.TextOf(ext) : "";
                Callback.OnDoFreshQuestionnaire(name, extInfo);
            });
            return;
        }

        Callback.OnDoFreshQuestionnaire(name, extInfo);
    }

    public void OnDoFinishQuestionnaire(string text)
    {
        Info("OnDoFinishQuestionnaire,giftInfo:" + text);
        Callback.OnDoFinishQuestionnaire(text);
    }

    public void OnGetBindInfoByUid(string text)
    {
        Info("onGetBindInfoByUid,responseInfoStr:" + text);
        Parsed(nameof(OnGetBindInfoByUid), () =>
        {
            var (code, msg) = CodeMsg(Object(text));
            Callback.OnGetBindInfoByUid(code, msg);
        });
    }

    public void OnGetBindInfoByMobile(string text)
    {
        Info("onGetBindInfoByMobile,responseInfoStr:" + text);
        Parsed(nameof(OnGetBindInfoByMobile), () =>
        {
            var (code, msg) = CodeMsg(Object(text));
            Callback.OnGetBindInfoByMobile(code, msg);
        });
    }

    public void OnRequestPermissionSuccess(string text)
    {
        Info("OnRequestPermissionSuccess,permission = :" + text);
        Callback.OnRequestPermissionSuccess(text);
    }

    public void OnRequestPermissionFail(string text)
    {
        Info("OnRequestPermissionFail,permissionResultJson: " + text);
        Parsed(nameof(OnRequestPermissionFail), () =>
        {
            var table = Object(text);
            Callback.OnRequestPermissionFail(JsonCodes.Code32(table["code"]), Required(table, "permissionName"));
        });
    }

    public void OnAnnounceResult(string text)
    {
        Info("OnAnnounceResult,announceResult: " + text);
        Parsed(nameof(OnAnnounceResult), () =>
        {
            var table = Object(text);
            var (code, msg) = CodeMsg(table);
            object? parameters = table["jsonParams"];
            var result = parameters is string inner ? Json.Deserialize(inner) as Dictionary<string, object?> : null;
            Callback.OnAnnounceResult(code, msg, result);
        });
    }

    public void OnProductsInfo(string text)
    {
        Info("onProductsInfo,productsInfo: " + text);
        Parsed(nameof(OnProductsInfo), () =>
        {
            var data = ObjectJson.Read<ProductInfosData>(text) ?? throw new FormatException("no product list");
            var list = new List<ProductInfo>(data.jsonParams ?? throw new FormatException("no \"jsonParams\""));
            Callback.OnProductsInfo(data.code, data.msg, list);
        });
    }

    public void OnAddMask() => Callback.OnAddMask();

    public void OnRemoveMask() => Callback.OnRemoveMask();

    public void OnHeadsetAvailable(string text) => Parsed(nameof(OnHeadsetAvailable), () =>
    {
        bool available = Object(text)["isAvailable"] switch
        {
            bool flag => flag,
            string s when s.Equals("true", StringComparison.OrdinalIgnoreCase) => true,
            string s when s.Equals("false", StringComparison.OrdinalIgnoreCase) => false,
            _ => throw new FormatException("\"isAvailable\" is no flag"),
        };
        Info("OnHeadsetAvailable,isAvailable =  " + (available ? "True" : "False"));
        Callback.OnHeadsetAvailable(available);
    });

    public void OnGetAccountBehaviorFail(string text) =>
        WithDefaults(nameof(OnGetAccountBehaviorFail), text, Callback.OnGetAccountBehaviorFail);

    public void OnGetAccountBehaviorSuccess(string text) => Callback.OnGetAccountBehaviorSuccess(text);

    public void OnGetAccountInfoSuccess(string text) => Callback.OnGetAccountInfoSuccess(text);

    public void OnGetAccountInfoFail(string text) => WithBase(nameof(OnGetAccountInfoFail), text, Callback.OnGetAccountInfoFail);

    public void OnBindAccountSuccess(string text) => Callback.OnBindAccountSuccess();

    public void OnBindAccountFail(string text) => WithBase(nameof(OnBindAccountFail), text, Callback.OnBindAccountFail);

    public void OnUnbindAccountSuccess(string text) => Callback.OnUnbindAccountSuccess();

    public void OnUnbindAccountFail(string text) => WithBase(nameof(OnUnbindAccountFail), text, Callback.OnUnbindAccountFail);

    /// <summary>Every member's text form; text that is no JSON object gives an empty map.</summary>
    public void OnGetIPRegionSuccess(string text)
    {
        var region = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Json.Deserialize(text) is Dictionary<string, object?> table)
        {
            foreach (var (key, value) in table)
            {
                region[key] = Json.TextOf(value);
            }
        }

        Callback.OnGetIPRegionSuccess(region);
    }

    public void OnGetIPRegionFail(string text) => WithBase(nameof(OnGetIPRegionFail), text, Callback.OnGetIPRegionFail);

    private static void WithBase(string method, string? text, Action<int, string?> call) => Parsed(method, () =>
    {
        var reply = Base(text);
        call(reply.code, reply.msg);
    });
}

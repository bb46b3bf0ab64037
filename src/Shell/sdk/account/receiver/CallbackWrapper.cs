namespace ZorvSDK3;

/// <summary>
/// The one entry for the platform SDK's results: on Android each arrives as a message with one text on the
/// object "ZorvSDKCallbackWrapper". Each method logs what it got, turns the text into typed values and calls one
/// operation of the registered <see cref="ICallback"/>. A text without the form a method expects is logged and
/// dropped; it never reaches the callback.
/// </summary>
public sealed partial class CallbackWrapper : SingletonComponent<CallbackWrapper>
{
    public const string ObjectName = "ZorvSDKCallbackWrapper";

    private static ICallback? s_callback;
    private static SceneObject? s_callbackWrapperObject;

    private readonly Dictionary<string, ZorvSDK.CallZorvMethodCallback> m_ZorvMethodCallbackDict = new(StringComparer.Ordinal);

    /// <summary>Makes the receiver object once (again only after the engine was reset) and keeps the callback.</summary>
    public static void SetCallback(ICallback callback)
    {
        if (EngineObject.IsAbsent(s_callbackWrapperObject))
        {
            ForgetInstance();
            s_callbackWrapperObject = new SceneObject(ObjectName);
            s_callbackWrapperObject.AddComponent<CallbackWrapper>();
            s_callbackWrapperObject.KeepAcrossLoads();
        }

        s_callback = callback;
    }

    /// <summary>Keeps the result delegate of a generic method; a missing one leaves an earlier one in place.</summary>
    public void AddZorvMethodCallback(string methodName, ZorvSDK.CallZorvMethodCallback? callback)
    {
        if (callback is not null)
        {
            m_ZorvMethodCallbackDict[methodName] = callback;
        }
    }

    private static ICallback Callback => s_callback ?? throw new InvalidOperationException("no SDK callback is registered");

    /// <summary>
    /// Runs a method's parsing and call; a malformed text ends it with a warning that names the method only,
    /// since result texts may carry tickets and tokens.
    /// </summary>
    private static void Parsed(string method, Action body)
    {
        try
        {
            body();
        }
        catch (Exception exception) when (IsMalformed(exception))
        {
            ZorvLog.Warning(method + " dropped a malformed result: " + exception.GetType().Name);
        }
    }

    private static bool IsMalformed(Exception exception) =>
        exception is FormatException or KeyNotFoundException or InvalidCastException or OverflowException;

    private static Dictionary<string, object?> Object(string? text) =>
        Json.Deserialize(text) as Dictionary<string, object?> ?? throw new FormatException("the result is not a JSON object");

    /// <summary>"code" must be there; "msg" only when it is a JSON string.</summary>
    private static (int Code, string? Msg) CodeMsg(Dictionary<string, object?> table) =>
        (JsonCodes.Code32(table["code"]), table.TryGetValue("msg", out object? msg) ? msg as string : null);

    /// <summary>Null for an empty text; otherwise 9999 and "Other error" stand in for what is missing.</summary>
    private static (int Code, string Msg)? CodeMsgWithDefaults(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var table = Object(text);
        int code = DictionaryUtils.DictContainsKey(table, "code") ? JsonCodes.Code16(table["code"]) : ErrorCode.OTHER_ERROR;
        string msg = DictionaryUtils.DictContainsKey(table, "msg") ? Json.TextOf(table["msg"]) : ErrorCode.MSG_OTHER_ERROR;
        return (code, msg);
    }

    private static BaseResponse Base(string? text) =>
        ObjectJson.Read<BaseResponse>(text) ?? throw new FormatException("the result is no service reply");

    private static string Required(Dictionary<string, object?> table, string key) =>
        table[key] is { } value ? Json.TextOf(value) : throw new FormatException($"\"{key}\" is null");

    private static PayResult Pay(string? text) => TransformsEntityUtils.Instance.TransJsonToPayResult(text ?? "");

    private static void Info(string line) => ZorvLog.Info(line);
}

namespace ZorvSDK3;

/// <summary>Reads service replies; a reply without "code" is unreadable rather than a success.</summary>
internal static class ServiceReply
{
    /// <summary>The record, or null when the text is not a JSON object with a "code" member.</summary>
    public static T? Read<T>(string? text)
        where T : class
    {
        return Json.Deserialize(text) is Dictionary<string, object?> map && map.ContainsKey("code")
            ? ObjectJson.Read<T>(text)
            : null;
    }

    /// <summary>The same, failing with a message for callers whose reply errors are caught and reported.</summary>
    public static T Require<T>(string? text)
        where T : class =>
        Read<T>(text) ?? throw new FormatException("unreadable service reply: " + text);

    /// <summary>The JSON text of a reply's "data" member when it is an object, else "null".</summary>
    public static string DataObject(string? text) =>
        Json.Deserialize(text) is Dictionary<string, object?> map && map.GetValueOrDefault("data") is Dictionary<string, object?> data
            ? Json.Serialize(data)
            : "null";
}

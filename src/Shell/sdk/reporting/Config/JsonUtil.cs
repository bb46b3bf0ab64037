namespace tarselsdk;

/// <summary>The SDK's JSON, through a replaceable serializer; it never throws.</summary>
public static class JsonUtil
{
    static JsonUtil() => EngineSession.JoinWithStartValues(typeof(JsonUtil));

    public static IToJsoner? ToJsoner { get; set; }

    /// <summary>The JSON text of the value; null for null, "" when the serializer fails.</summary>
    public static string? ToJson(object? obj)
    {
        if (obj is null)
        {
            return null;
        }

        try
        {
            return (ToJsoner ??= new DefaultToJsoner()).ToJson(obj);
        }
        catch (Exception)
        {
            return "";
        }
    }

    /// <summary>Dictionaries, lists, texts, numbers, booleans and null; null when the text does not parse.</summary>
    public static object? Deserialize(string? text)
    {
        if (text is null)
        {
            return null;
        }

        try
        {
            return (ToJsoner ??= new DefaultToJsoner()).Deserialize(text);
        }
        catch (Exception)
        {
            return null;
        }
    }
}

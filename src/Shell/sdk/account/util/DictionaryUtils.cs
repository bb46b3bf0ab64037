namespace ZorvSDK3;

/// <summary>Key tests on the SDK's parsed maps.</summary>
public static class DictionaryUtils
{
    /// <summary>True when the key is present and its value is not null.</summary>
    public static bool DictContainsKey<TValue>(IDictionary<string, TValue>? dict, string key) =>
        dict is not null && dict.TryGetValue(key, out var value) && value is not null;
}

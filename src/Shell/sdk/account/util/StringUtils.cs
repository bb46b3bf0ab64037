namespace ZorvSDK3;

/// <summary>Turns alternating key and value texts into a pooled map.</summary>
public static partial class StringUtils
{
    /// <summary>Pairs with an empty key or value are skipped; the map comes from the pool and goes back to it.</summary>
    public static Dictionary<string, object?> StringParamsToDictionary(string[]? args)
    {
        var map = DictionaryObjectPool.Instance.GetDictionaryFromPool();
        if (args is null || args.Length < 2)
        {
            return map;
        }

        for (int i = 0; i < args.Length; i += 2)
        {
            try
            {
                string key = args[i];
                string value = args[i + 1];
                if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
                {
                    map[key] = value;
                }
            }
            catch (IndexOutOfRangeException exception)
            {
                ZorvLog.Info("StringParamsToDictionary fail" + exception.Message);
            }
        }

        return map;
    }
}

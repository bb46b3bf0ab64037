namespace ZorvSDK3;

/// <summary>
/// Finds a channel's adapter by name: "ZorvSDK3." + the channel id with only its first letter upper case +
/// "Adapter", in any loaded assembly, so adapters shipped beside the shell are found too.
/// </summary>
public sealed class ChannelAdapterManager : Singleton<ChannelAdapterManager>
{
    public static string AdapterTypeName(string key) =>
        "ZorvSDK3." + char.ToUpperInvariant(key[0]) + key[1..].ToLowerInvariant() + "Adapter";

    public IChannelAdapter? GetChannelAdapter(string key)
    {
        string typeName = AdapterTypeName(key);
        try
        {
            Type? type = FindType(typeName) ?? throw new TypeLoadException(typeName);
            return Activator.CreateInstance(type) as IChannelAdapter;
        }
        catch (Exception e) when (e is TypeLoadException or MissingMethodException or System.Reflection.TargetInvocationException
            or MemberAccessException or ArgumentException)
        {
            ZorvLog.Warning("获取" + typeName + "适配器失败，请检查是否已导入" + key + "相关SDK,如需使用沙箱模式，请打开柘芩配置，勾选沙箱模式");
            return null;
        }
    }

    private static Type? FindType(string fullName)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetType(fullName, throwOnError: false) is { } type)
            {
                return type;
            }
        }

        return null;
    }
}

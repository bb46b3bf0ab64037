using System.Globalization;
using System.Reflection;

namespace ZorvSDK3;

// Operations a channel offers beyond the fixed ones, reached by the public method's name.
public abstract partial class IChannelAdapter
{
    public virtual string CallZorvMethod(string methodName, Dictionary<string, object?>? argsDict,
        ZorvSDK.CallZorvMethodCallback? methodCallback)
    {
        MethodInfo? method = FindPublic(methodName);
        if (method is null)
        {
            ZorvLog.Warning(string.Format(CultureInfo.InvariantCulture, "CallZorvMethod , Channel dont have {0} Function", methodName));
            return "";
        }

        object? answer = method.GetParameters().Length switch
        {
            2 => method.Invoke(this, [argsDict, methodCallback]),
            1 => method.Invoke(this, [argsDict]),
            0 => method.Invoke(this, null),
            _ => "",
        };
        return answer is null ? "" : Convert.ToString(answer, CultureInfo.InvariantCulture) ?? "";
    }

    public virtual object? GetPlatformObject(string objectName, Dictionary<string, object?>? argsDict)
    {
        MethodInfo? method = FindPublic("Get" + objectName);
        if (method is null)
        {
            ZorvLog.Warning("GetPlatformObject , Channel dont have Get" + objectName + " Function");
            return null;
        }

        return method.GetParameters().Length switch
        {
            1 => method.Invoke(this, [argsDict]),
            0 => method.Invoke(this, null),
            _ => "",
        };
    }

    private MethodInfo? FindPublic(string name)
    {
        foreach (var method in GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            if (method.Name == name)
            {
                return method;
            }
        }

        return null;
    }
}

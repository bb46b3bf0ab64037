/*
 * Calls the Java wrapper's methods by name, in one form that returns nothing and one that returns
 * a value. Each form asks getInstance for the wrapper's object, invokes the named method on it and
 * disposes the handle. When getInstance gives null, a second path attaches the current thread to
 * the Java VM, asks again and detaches afterwards. The second paths catch nothing themselves:
 * their exceptions rise to the two entry methods, which hold the only handlers.
 */
using System.Globalization;

namespace ZorvSDK3;

/// <summary>
/// The SDK's road to its Java wrapper on Android: each operation turns its arguments into Java texts and ints
/// (maps, lists and records as SDK JSON) and calls one method by name on the wrapper's instance. Failures on the
/// Java side are logged as warnings and give a neutral result; asynchronous results come back as messages.
/// </summary>
public sealed partial class AndroidApi
{
    public const string SDK_JAVA_CLASS = "com.zorvsdk.client.api.vennix.ZorvSDKVennixWrapper";

    /// <summary>
    /// The value-returning path writes no info lines for this name; the void path logs each name it
    /// is given.
    /// </summary>
    private const string HyrnMethod = "logToHyrn";
    private const string PushTokenMethod = "getToken";

    public static AndroidApi Instance => Singleton<AndroidApi>.Instance;

    private static string Flag(bool value) => value ? "True" : "False";

    private void __CallSdkApi(string apiName, params object?[] args)
    {
        ZorvLog.Info("callSdkApi is ----------- " + apiName + ",class name:" + SDK_JAVA_CLASS);
        try
        {
            var type = new JavaClass(SDK_JAVA_CLASS);
            using JavaObject? instance = type.InvokeStatic<JavaObject>("getInstance");
            if (instance is null)
            {
                // The attached path does the whole call itself, so the return below is needed:
                // there is no instance left to invoke here.
                __CallSdkApiFromWorkThread(apiName, args);
                return;
            }

            instance.Invoke(apiName, args);
        }
        catch (Exception exception) when (exception is JavaException or ObjectDisposedException or NullReferenceException)
        {
            // Only the three exception types in the filter end as a warning; another type passes
            // on to the caller.
            ZorvLog.Warning(exception.ToString());
        }
    }

    private void __CallSdkApiFromWorkThread(string apiName, object?[] args)
    {
        ZorvLog.Info("The CallSdkApi is not in the main thread.");
        JavaBridge.AttachCurrentThread();
        try
        {
            var type = new JavaClass(SDK_JAVA_CLASS);
            using JavaObject instance = type.InvokeStatic<JavaObject>("getInstance")
                ?? throw new JavaException("java.lang.NullPointerException", SDK_JAVA_CLASS + ".getInstance() gave null");
            instance.Invoke(apiName, args);
        }
        finally
        {
            // Runs after a throw too, so a failed call does not leave the thread attached. A
            // second null instance becomes a JavaException, which the entry method logs.
            JavaBridge.DetachCurrentThread();
        }
    }

    private T? __CallRetSdkApi<T>(string apiName, params object?[] args)
    {
        bool logged = apiName != HyrnMethod;
        if (logged)
        {
            ZorvLog.Info("begin callRetSdkApi is----------- " + apiName);
        }

        try
        {
            var type = new JavaClass(SDK_JAVA_CLASS);
            T? result;
            using (JavaObject? instance = type.InvokeStatic<JavaObject>("getInstance"))
            {
                result = instance is null ? __CallRetSdkApiFromWorkThread<T>(apiName, args) : instance.Invoke<T>(apiName, args);
            }

            if (logged)
            {
                // The push token is a secret: its end line names the call only.
                string ret = apiName == PushTokenMethod ? "" : TextOfResult(result);
                ZorvLog.Info("end callRetSdkApi is ----------- " + apiName + ", ret:" + ret);
            }

            return result;
        }
        catch (Exception exception) when (exception is JavaException or ObjectDisposedException or NullReferenceException)
        {
            ZorvLog.Warning(exception.ToString());
            // A failed call gives false for a bool, 0 for an int and null for a reference type, so
            // a caller cannot tell it from a real result of that value.
            return default;
        }
    }

    private T? __CallRetSdkApiFromWorkThread<T>(string apiName, object?[] args)
    {
        if (apiName != HyrnMethod)
        {
            ZorvLog.Info("The CallRetSdkApi is not in the main thread.");
        }

        JavaBridge.AttachCurrentThread();
        try
        {
            var type = new JavaClass(SDK_JAVA_CLASS);
            using JavaObject instance = type.InvokeStatic<JavaObject>("getInstance")
                ?? throw new JavaException("java.lang.NullPointerException", SDK_JAVA_CLASS + ".getInstance() gave null");
            return instance.Invoke<T>(apiName, args);
        }
        finally
        {
            JavaBridge.DetachCurrentThread();
        }
    }

    /// <summary>
    /// Builds text for the log line only; the caller still gets the typed result. True becomes
    /// "True", 7 becomes "7" in each culture, and null becomes empty text.
    /// </summary>
    private static string TextOfResult<T>(T? result) => result switch
    {
        null => "",
        bool flag => Flag(flag),
        int number => number.ToString(CultureInfo.InvariantCulture),
        _ => result.ToString() ?? "",
    };
}

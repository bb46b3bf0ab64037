using System.Runtime.CompilerServices;
using Vamtquist;

namespace ZorvSDK3;

/// <summary>
/// The game's face of the account and payment SDK. Operations that need the platform SDK go to the back end
/// chosen at launch (the Android bridge by default); their results come back through the result receiver to the
/// registered <see cref="ICallback"/>, never as return values.
/// </summary>
public sealed partial class ZorvSDK
{
    public const string API_VERSION = "3.2.42";

    public delegate void CallZorvMethodCallback(int code, string result);

    public delegate void ZorvTarselsHeartbeatCallback();

    // The back end goes back to the Android bridge with a fresh state; the bridges themselves are singletons that
    // go back with it, so they are looked up on use rather than held.
    static ZorvSDK() => EngineSession.JoinWithStartValues(typeof(ZorvSDK));

    public static ZorvSDK Instance => Singleton<ZorvSDK>.Instance;

    /// <summary>The back end's name, "android" or "pc".</summary>
    public static string BackendName { get; private set; } = "android";

    /// <summary>
    /// Chooses the back end by the launch's "--sdk" value: the Android bridge, or the PC back end.
    /// </summary>
    public static void UseBackend(string name)
    {
        switch (name)
        {
            case "android":
                _ = AndroidApi.Instance;
                break;
            case "pc":
                _ = WindowsApi.Instance;
                break;
            default:
                throw new ArgumentException($"no SDK back end '{name}'", nameof(name));
        }

        BackendName = name;
    }

    /// <summary>The Android bridge, or null with the PC back end, whose forwarded operations do nothing.</summary>
    private static AndroidApi? Android => BackendName == "android" ? AndroidApi.Instance : null;

    /// <summary>The PC back end, or null with the Android bridge.</summary>
    private static WindowsApi? Windows => BackendName == "pc" ? WindowsApi.Instance : null;

    public void Init(ICallback callback, Dictionary<string, object?>? argsDict)
    {
        LogA();
        ZorvLog.Info("ZorvSDK Vennum API_VERSION is ----------- " + API_VERSION);
        CallbackWrapper.SetCallback(callback);
        Android?.Init();
        Windows?.Init(argsDict);
    }

    public void CallZorvMethod(string methodName, Dictionary<string, object?>? argsDict, CallZorvMethodCallback? methodCallback)
    {
        LogGeneric(methodName, Json.Serialize(argsDict));
        CallbackWrapper.Instance?.AddZorvMethodCallback(methodName, methodCallback);
        Android?.CallZorvMethod(methodName, argsDict);
        Windows?.CallZorvMethod(methodName, argsDict, methodCallback);
    }

    public string? CallZorvMethod(string methodName, string? args, string? customInfo, CallZorvMethodCallback? methodCallback)
    {
        LogGeneric(methodName, args);
        CallbackWrapper.Instance?.AddZorvMethodCallback(methodName, methodCallback);
        return Windows is { } windows
            ? windows.CallZorvMethod(methodName, args, methodCallback)
            : Android?.CallZorvMethod(methodName, args);
    }

    public string? CallZorvMethodSync(string methodName, Dictionary<string, object?>? argsDict)
    {
        ZorvLog.Info("call zorvsdk CallZorvMethodSync, methodName = " + methodName);
        return Windows is { } windows ? windows.CallZorvMethodSync(methodName, argsDict)
            : Android?.CallZorvMethod(methodName, Json.Serialize(argsDict));
    }

    private static void LogGeneric(string methodName, string? args)
    {
        ZorvLog.Info("call zorvsdk CallZorvMethod...");
        ZorvLog.Info("methodName is ----------- " + methodName);
        ZorvLog.Info("methodParams is ----------- " + args);
    }

    /// <summary>"call zorvsdk Login..."</summary>
    private static void LogA([CallerMemberName] string name = "") => ZorvLog.Info("call zorvsdk " + name + "...");

    /// <summary>"call zorvsdk TrackShipped"</summary>
    private static void LogB([CallerMemberName] string name = "") => ZorvLog.Info("call zorvsdk " + name);

    /// <summary>"call zorvsdk  GetFriendList", with two blanks.</summary>
    private static void LogC([CallerMemberName] string name = "") => ZorvLog.Info("call zorvsdk  " + name);

    private static void LogLine(string line) => ZorvLog.Info(line);

    private static void Console(string line) => DebugEx.Log(line);
}

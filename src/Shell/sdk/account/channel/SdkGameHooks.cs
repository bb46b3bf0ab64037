namespace Vamtquist;

/// <summary>
/// What the SDK's game side needs of the rest of the client: calls into Lua, the SDK switch, the start-up and
/// map-loading states and the system message box. The launch points these at the client's own services; until
/// then Lua calls are logged as missing and no box is shown.
/// </summary>
public static class SdkGameHooks
{
    static SdkGameHooks() => EngineSession.JoinWithStartValues(typeof(SdkGameHooks));

    /// <summary>Calls "Table:Function" with the values, the table first; returns Lua's results or null.</summary>
    public static Func<string, object?[], object?[]?> CallLua { get; set; } = NoLua;

    /// <summary>The configuration's SDK switch.</summary>
    public static Func<bool> EnableSDK { get; set; } = () => true;

    /// <summary>True once the start-up sequence has completed.</summary>
    public static Func<bool> IsStartupComplete { get; set; } = () => false;

    /// <summary>True while a map scene loads.</summary>
    public static Func<bool> IsLoadingScene { get; set; } = () => false;

    /// <summary>Ends the game, as the SDK's exit and the quit question do.</summary>
    public static Action Quit { get; set; } = () => Application.RequestQuit();

    public static Func<bool> IsMsgBoxShow { get; set; } = () => false;

    public static Action CloseMsgBox { get; set; } = () => { };

    /// <summary>Message, confirm and cancel labels, then the two handlers.</summary>
    public static Action<string, string, string, Action, Action> ShowMsgBox2 { get; set; } =
        (message, _, _, _, _) => LogHelper.WARN("ChannelModule", "no message box to ask: {0}", message);

    private static object?[]? NoLua(string path, object?[] values)
    {
        LogHelper.ERROR("CppModule", "Call ERR ?? m_Lua is nil !! func={0}", path);
        return null;
    }
}

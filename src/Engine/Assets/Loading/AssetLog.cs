namespace Vamtquist.Engine.Assets;

/// <summary>Where the asset layer reports failed opens and loads: the engine's log, unless a test listens.</summary>
internal static class AssetLog
{
    public static Action<string> Error { get; set; } = EngineLog.Error;

    public static Action<string> Warning { get; set; } = EngineLog.Warning;

    /// <summary>Reports to the engine's log again.</summary>
    public static void Reset()
    {
        Error = EngineLog.Error;
        Warning = EngineLog.Warning;
    }
}

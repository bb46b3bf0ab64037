namespace Vamtquist;

/// <summary>The switches of the developer windows and the inspection server.</summary>
public static partial class DebugModule
{
    public const string LogViewName = "InGameLogView";
    public const string FileLogViewName = "UILogView";
    public const string RemoteDebugServerName = "RemoteDebugServer";

    /// <summary>Creates the in-game log console from its built-in window, or destroys it; a no-op when already so.</summary>
    public static void SwitchLogView(bool on) =>
        Switch(on, LogViewName, "InternalRes/InGameLogView", LumqLogView.LogConsoleWindow.Build);

    public static void SwitchFileLogView(bool on) =>
        Switch(on, FileLogViewName, "InternalRes/UILogView", FileLogWindow.Build);

    public static bool LogViewExist() => SceneObject.Find(LogViewName) is not null;

    /// <summary>Starts the inspection server once; its object is kept across scene loads.</summary>
    public static void StartRemoteDebugServer()
    {
        if (SceneObject.Find(RemoteDebugServerName) is not null)
        {
            return;
        }

        var host = new SceneObject(RemoteDebugServerName);
        host.KeepAcrossLoads();
        host.AddComponent<RemoteDebugServerFactory>();
    }

    private static void Switch(bool on, string name, string resource, Func<string, SceneObject> build)
    {
        SceneObject? found = SceneObject.Find(name);
        if (!on)
        {
            found?.Destroy();
            return;
        }

        if (found is not null)
        {
            return;
        }

        // A window shipped in the built-in archive wins; without one the window is built in code.
        Template? window = BuiltinResources.Load<Template>(resource);
        SceneObject instance = window is null ? build(name) : window.Instantiate();
        instance.Name = name;

        // A developer window stays up through map changes until it is switched off.
        instance.KeepAcrossLoads();
    }
}

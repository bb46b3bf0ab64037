namespace Vamtquist;

/// <summary>
/// What the world presentation reads of the scene module: whether a map is loading (presentation holds still
/// meanwhile) and which camera projects the overlays' anchors. The scene module sets both when it starts.
/// </summary>
public static class WorldScene
{
    static WorldScene() => EngineSession.JoinWithStartValues(typeof(WorldScene));

    public static Func<bool> IsLoadingScene { get; set; } = static () => false;

    public static Func<Camera?> SceneCamera { get; set; } = static () => Camera.Main;
}

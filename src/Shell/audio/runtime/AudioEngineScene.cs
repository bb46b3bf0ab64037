namespace Vamtquist.AudioEngine;

/// <summary>Puts the audio manager into the first scene, as its host expects to find it there.</summary>
public static class AudioEngineScene
{
    /// <summary>
    /// Adds the manager's object, reading its bank from "Assets/Game"; the bank is loaded once the game has
    /// installed its loader.
    /// </summary>
    public static void AddManager()
    {
        var host = new SceneObject("AudioEngineManager");
        host.SetActive(false);
        var manager = host.AddComponent<AudioEngineManager>();
        manager.programPath = "Assets/Game";
        manager.autoLoadDataAsset = false;
        host.SetActive(true);
    }
}

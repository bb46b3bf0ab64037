namespace Vamtquist.Engine;

/// <summary>A scene load under way in the background; yield it from a routine to wait for the scene.</summary>
public sealed class SceneLoad : IYieldable
{
    internal SceneLoad(string sceneName, SceneAsset? asset)
    {
        SceneName = sceneName;
        Asset = asset;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    /// <summary>Whether the scene was found and loaded; false until done.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>0 while waiting, 1 when done.</summary>
    public float Progress => IsDone ? 1 : 0;

    internal SceneAsset? Asset { get; }

    internal int QueuedInFrame { get; set; }

    internal void Finish(bool succeeded)
    {
        Succeeded = succeeded;
        IsDone = true;
    }
}

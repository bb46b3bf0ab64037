namespace Vamtquist.Engine;

public static partial class Scenes
{
    private static readonly List<SceneLoad> Pending = [];
    private static bool _registered;

    /// <summary>
    /// Finds a scene asset by name; the asset pipeline sets it. Null from it means there is no such scene.
    /// </summary>
    public static Func<string, SceneAsset?>? Finder { get; set; }

    /// <summary>
    /// Replaces every loaded scene with a fresh copy of the scene, at once: the old scenes' objects (all but those
    /// kept across loads) are destroyed, the new ones created, and then <see cref="SceneLoaded"/> is raised.
    /// </summary>
    public static Scene Load(SceneAsset asset)
    {
        DestroyedObjectException.ThrowIf(asset);
        var scene = ReplaceLoaded(asset.SceneName);

        // Every root is built before any of them runs a life-cycle call.
        var roots = ListPool<SceneObject>.Rent();
        foreach (var prototype in asset.Roots)
        {
            var root = ObjectCloner.Clone(prototype);
            root.MoveToScene(scene);
            roots.Add(root);
        }

        foreach (var root in roots)
        {
            root.RefreshActivation();
        }

        ListPool<SceneObject>.Return(roots);
        RaiseSceneLoaded(asset.SceneName);
        return scene;
    }

    /// <summary>
    /// Loads the scene that <see cref="Finder"/> gives for the name; false (and an error logged) if none.
    /// </summary>
    public static bool Load(string name)
    {
        if (Finder?.Invoke(name) is not { } asset)
        {
            EngineLog.Error($"No scene named {name} can be loaded.");
            return false;
        }

        Load(asset);
        return true;
    }

    /// <summary>Loads the scene on a later frame, in the message phase; yield the result to wait for it.</summary>
    public static SceneLoad LoadInBackground(string name) => Queue(new SceneLoad(name, null));

    public static SceneLoad LoadInBackground(SceneAsset asset) => Queue(new SceneLoad(asset.SceneName, asset));

    private static SceneLoad Queue(SceneLoad load)
    {
        if (!_registered)
        {
            _registered = true;
            Frames.Register(FramePhase.Messages, 100, RunPending);
        }

        load.QueuedInFrame = Time.FrameCount;
        Pending.Add(load);
        return load;
    }

    private static void RunPending()
    {
        for (int i = 0; i < Pending.Count; i++)
        {
            var load = Pending[i];
            if (load.QueuedInFrame >= Time.FrameCount)
            {
                continue;
            }

            Pending.RemoveAt(i--);
            bool succeeded = load.Asset is { IsDestroyed: false } asset
                ? Load(asset) is not null
                : Load(load.SceneName);
            load.Finish(succeeded);
        }
    }

    internal static void ClearPending() => Pending.Clear();
}

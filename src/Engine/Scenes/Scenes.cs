namespace Vamtquist.Engine;

/// <summary>
/// The loaded scenes, in load order, and the persistent scene that holds objects kept across loads (which is not
/// among <see cref="Loaded"/>). Loading a scene replaces every loaded one.
/// </summary>
public static partial class Scenes
{
    private static readonly List<Scene> LoadedList = [];

    static Scenes()
    {
        Persistent = new Scene("KeptAcrossLoads", persistent: true);
        Active = new Scene("Untitled");
        LoadedList.Add(Active);
        Loaded = LoadedList.AsReadOnly();
    }

    /// <summary>The scene that new objects go to: the one loaded last.</summary>
    public static Scene Active { get; private set; }

    public static Scene Persistent { get; }

    public static IReadOnlyList<Scene> Loaded { get; }

    /// <summary>Raised with the scene's name once a load has replaced the scenes and its objects are created.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Every scene that holds objects: the loaded ones in order, then the persistent one.</summary>
    internal static int SceneCount => LoadedList.Count + 1;

    internal static Scene SceneAt(int index) => index < LoadedList.Count ? LoadedList[index] : Persistent;

    /// <summary>
    /// Makes a new empty scene and destroys every object of the loaded ones (their destroyed calls run now); the
    /// new scene is then the only loaded and the active one.
    /// </summary>
    internal static Scene ReplaceLoaded(string name)
    {
        var roots = ListPool<SceneObject>.Rent();

        // Destroyed calls may make new objects in the scenes being replaced; those go too.
        for (int pass = 0; pass < 8; pass++)
        {
            foreach (var scene in LoadedList)
            {
                roots.AddRange(scene.Roots);
                scene.IsLoaded = false;
            }

            if (roots.Count == 0)
            {
                break;
            }

            foreach (var root in roots)
            {
                root.DestroyImmediate();
            }

            roots.Clear();
        }

        ListPool<SceneObject>.Return(roots);
        LoadedList.Clear();
        Active = new Scene(name);
        LoadedList.Add(Active);
        return Active;
    }

    internal static void RaiseSceneLoaded(string name)
    {
        try
        {
            SceneLoaded?.Invoke(name);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"scene-loaded {name}");
        }
    }

    /// <summary>
    /// Destroys everything, the persistent scene's objects too, and starts again from an empty scene.
    /// </summary>
    internal static void ResetAll()
    {
        var roots = ListPool<SceneObject>.Rent();
        roots.AddRange(Persistent.Roots);
        foreach (var root in roots)
        {
            root.DestroyImmediate();
        }

        ListPool<SceneObject>.Return(roots);
        ReplaceLoaded("Untitled");
        SceneLoaded = null;
    }
}

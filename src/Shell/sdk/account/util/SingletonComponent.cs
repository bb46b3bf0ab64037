namespace ZorvSDK3;

/// <summary>
/// A component kind of which the first one created is kept as the instance for the process; it never makes one.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : Component
{
    private static T? s_instance;

    // A fresh engine state destroys the kept instance with every object, and this forgets it.
    static SingletonComponent() => EngineSession.Join(ForgetInstance);

    public static T? Instance => s_instance;

    /// <summary>Forgets the kept instance.</summary>
    internal static void ForgetInstance() => s_instance = null;

    protected override void OnCreated() => s_instance ??= SceneObject.GetComponent<T>();
}

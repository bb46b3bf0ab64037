namespace ZorvSDK3;

/// <summary>
/// One process-wide object of T, made by its parameterless constructor on the first read; a fresh engine state
/// forgets it, so the next read makes a new one.
/// </summary>
public class Singleton<T>
    where T : new()
{
    private static T? s_instance;

    static Singleton() => EngineSession.Join(() => s_instance = default);

    // Not locked: the first read of each T happens on the main thread.
    public static T Instance
    {
        get => s_instance ??= new T();
        set => s_instance = value;
    }
}

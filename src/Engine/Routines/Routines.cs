using System.Collections;

namespace Vamtquist.Engine;

/// <summary>
/// Routines that belong to no caller: they run on one shared host object that is kept across scene loads, so
/// they outlive whoever started them.
/// </summary>
public static class Routines
{
    private static RoutineHost? _host;

    /// <summary>The shared host, made on first use (and again if it was destroyed).</summary>
    public static Component Host
    {
        get
        {
            if (EngineObject.IsAbsent(_host))
            {
                var owner = new SceneObject("Routines");
                owner.KeepAcrossLoads();
                _host = owner.AddComponent<RoutineHost>();
            }

            return _host!;
        }
    }

    /// <summary>Starts a routine on the shared host; its first step runs before this returns.</summary>
    public static Routine Start(IEnumerator body) => Host.StartRoutine(body);

    public static void Stop(Routine? routine) => routine?.Stop();

    /// <summary>The component that carries the shared routines.</summary>
    private sealed class RoutineHost : Component
    {
    }
}

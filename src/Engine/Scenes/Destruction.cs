/*
 * Keeps two lists, one of targets to destroy at the next run and one of targets with a due time.
 * The run first calls Destroy on delayed targets that have come due, then DestroyImmediate on the
 * deferred ones in the order they were added.
 */
namespace Vamtquist.Engine;

/// <summary>Destruction asked for during the frame, carried out in its last phase.</summary>
internal static class Destruction
{
    private static readonly List<EngineObject> Deferred = [];
    private static readonly List<(EngineObject Target, double Due)> Delayed = [];

    static Destruction()
    {
        Frames.Register(FramePhase.Destruction, 0, Run);
    }

    public static void Defer(EngineObject target) => Deferred.Add(target);

    public static void Delay(EngineObject target, float seconds)
    {
        // Written as a negation so that NaN, like zero and negative delays, takes the undelayed
        // path.
        if (!(seconds > 0))
        {
            DestroyLater(target);
            return;
        }

        Delayed.Add((target, Time.GameSinceStart + seconds));
    }

    /// <summary>Destroys what is due, including what the destroyed calls themselves ask to destroy.</summary>
    public static void Run()
    {
        double now = Time.GameSinceStart;
        // Backwards, because RemoveAt shifts only the entries after i, which were already checked.
        for (int i = Delayed.Count - 1; i >= 0; i--)
        {
            if (Delayed[i].Due <= now)
            {
                var target = Delayed[i].Target;
                Delayed.RemoveAt(i);
                DestroyLater(target);
            }
        }

        // Count is read again on each pass, so targets appended by a destroy call are reached too;
        // a foreach would throw.
        for (int i = 0; i < Deferred.Count; i++)
        {
            switch (Deferred[i])
            {
                case SceneObject item:
                    item.DestroyImmediate();
                    break;
                case Component component:
                    component.DestroyImmediate();
                    break;
            }
        }

        Deferred.Clear();
    }

    /// <summary>
    /// Forgets the waiting targets without destroying them.
    /// </summary>
    public static void Clear()
    {
        Deferred.Clear();
        Delayed.Clear();
    }

    private static void DestroyLater(EngineObject target)
    {
        switch (target)
        {
            case SceneObject item:
                item.Destroy();
                break;
            case Component component:
                component.Destroy();
                break;
        }
    }
}

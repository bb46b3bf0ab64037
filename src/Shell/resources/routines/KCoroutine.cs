using System.Collections;

namespace Vamtquist;

/// <summary>
/// Runs step routines at one fixed point of the frame, without a scene object: the resource module ticks it in
/// the late phase. A routine yields nothing (one tick), another routine (adopted until it ends) or a wait object.
/// </summary>
public static class KCoroutine
{
    private static readonly List<IEnumerator> list = [];
    private static readonly List<IEnumerator> listTraversal = [];

    // Membership of list, so that a tick over many loaders stays linear.
    private static readonly HashSet<IEnumerator> registered = new(ReferenceEqualityComparer.Instance);

    /// <summary>Runs the first step now; a routine that ends in it is returned unregistered.</summary>
    public static IEnumerator? StartCoroutine(IEnumerator? routine)
    {
        if (routine is null)
        {
            return null;
        }

        if (Step(routine))
        {
            Register(routine);
        }

        return routine;
    }

    public static void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null)
        {
            Unregister(routine);
        }
    }

    public static bool IsExist(IEnumerator? routine) => routine is not null && registered.Contains(routine);

    private static void Register(IEnumerator routine)
    {
        if (registered.Add(routine))
        {
            list.Add(routine);
        }
    }

    private static bool Unregister(IEnumerator routine) => registered.Remove(routine) && list.Remove(routine);

    public static void Update()
    {
        listTraversal.AddRange(list);
        try
        {
            foreach (IEnumerator routine in listTraversal)
            {
                if (!registered.Contains(routine) || !IsCompleted(routine.Current))
                {
                    continue;
                }

                bool goesOn;
                try
                {
                    goesOn = Step(routine);
                }
                catch (Exception e)
                {
                    // A routine that throws ends; the others go on.
                    LogHelper.ERROR("KCoroutine", "{0}", e);
                    goesOn = false;
                }

                if (!goesOn)
                {
                    Unregister(routine);
                }
            }
        }
        finally
        {
            listTraversal.Clear();
        }
    }

    /// <summary>One step; true while the routine goes on.</summary>
    public static bool Step(IEnumerator e)
    {
        if (e.Current is IEnumerator adopted && Step(adopted))
        {
            return true;
        }

        while (true)
        {
            if (!e.MoveNext())
            {
                return false;
            }

            switch (e.Current)
            {
                case null:
                    return true;
                case IEnumerator child when Unregister(child):
                    return true;
                case IEnumerator:
                    continue;
                case ICoroutineInstruction wait when !wait.IsCompleted():
                    return true;
                default:
                    continue;
            }
        }
    }

    /// <summary>Follows yielded routines to the innermost value; only an unfinished wait object is not ready.</summary>
    public static bool IsCompleted(object? value)
    {
        while (value is IEnumerator routine)
        {
            value = routine.Current;
        }

        return value is not ICoroutineInstruction wait || wait.IsCompleted();
    }
}

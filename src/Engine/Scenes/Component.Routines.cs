using System.Collections;

namespace Vamtquist.Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Starts a routine on this component; its first step runs before this returns. It goes on while the
    /// component is disabled and stops when the object is deactivated or destroyed. On an object that is not
    /// active the routine does not start (a warning is logged) and the handle is already done.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, body);
        if (IsDestroyed || _object is not { ActiveInHierarchy: true })
        {
            EngineLog.Warning($"Routine not started: {DescribeForLog()} is not active.");
            routine.Stop();
            return routine;
        }

        (_routines ??= new List<Routine>(4)).Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>Stops a routine of this component; a null, finished or foreign handle is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        var routines = _routines;
        if (routines is null)
        {
            return;
        }

        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count)
            {
                routines[i].Stop();
            }
        }
    }

    /// <summary>How many routines of this component are running.</summary>
    public int RunningRoutineCount => _routines?.Count ?? 0;

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);
}

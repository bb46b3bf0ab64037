using System.Collections;

namespace Vamtquist;

/// <summary>
/// The shared host of routines for static code without a component of its own, on the persistent object
/// "TaskManager"; it can also wrap a routine so that it can be paused, resumed and stopped.
/// </summary>
public sealed partial class CoroutineManager : Component
{
    private static CoroutineManager? singleton;

    /// <summary>Starts routine on the host; its first step runs before this returns.</summary>
    public static Routine StartCor(IEnumerator routine) => Host.StartRoutine(routine);

    /// <summary>A state for routine, not started.</summary>
    public static CoroutineState CreateCoroutine(IEnumerator? routine)
    {
        _ = Host;
        return new CoroutineState(routine);
    }

    internal static CoroutineManager Host
    {
        get
        {
            if (IsAbsent(singleton))
            {
                var owner = new SceneObject("TaskManager");
                owner.KeepAcrossLoads();
                singleton = owner.AddComponent<CoroutineManager>();
            }

            return singleton!;
        }
    }

    /// <summary>A routine that can be paused, resumed and stopped, and that reports its end once.</summary>
    public sealed class CoroutineState(IEnumerator? routine)
    {
        private readonly IEnumerator? coroutine = routine;
        private bool running;
        private bool paused;
        private bool stopped;

        /// <summary>Called with manual = true when <see cref="Stop"/> ended the routine.</summary>
        public delegate void FinishedHandler(bool manual);

        public event FinishedHandler? Finished;

        public bool Running => running;

        public bool Paused => paused;

        public void Start()
        {
            running = true;
            singleton!.StartRoutine(CallWrapper());
        }

        public void Pause() => paused = true;

        public void Unpause() => paused = false;

        public void Stop()
        {
            stopped = true;
            running = false;
        }

        public IEnumerator CallWrapper()
        {
            yield return null;
            while (running)
            {
                if (paused)
                {
                    yield return null;
                }
                else if (coroutine is not null && coroutine.MoveNext())
                {
                    yield return coroutine.Current;
                }
                else
                {
                    running = false;
                }
            }

            Finished?.Invoke(stopped);
        }
    }
}

namespace Vamtquist.Engine;

/// <summary>
/// The frame driver: systems register a callback for a phase, and <see cref="Step"/> runs one whole frame, phase by
/// phase, each phase's callbacks by ascending order (equal orders in the order of registration).
/// </summary>
public static class Frames
{
    private static readonly PhaseCallbacks[] Phases = CreatePhases();
    private static long _lastStepTimestamp = -1;
    private static double _fixedAccumulator;
    private static int _registrations;

    /// <summary>The phase now running, or null between frames.</summary>
    public static FramePhase? CurrentPhase { get; private set; }

    /// <summary>
    /// Fixed steps beyond this many in one frame are dropped, so that a slow machine does not spiral.
    /// </summary>
    public static int MaxFixedStepsPerFrame { get; set; } = 10;

    /// <summary>
    /// Adds a callback to a phase. Components run inside the same order: their frame, late and fixed calls sit at
    /// the order given by their type's <see cref="RunOrderAttribute"/> (0 by default).
    /// </summary>
    public static void Register(FramePhase phase, int order, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Phases[(int)phase].Add(new PhaseCallbacks.Entry(order, ++_registrations, callback));
    }

    /// <summary>Removes the first registration of this callback from the phase; false when there was none.</summary>
    public static bool Unregister(FramePhase phase, Action callback) => Phases[(int)phase].Remove(callback);

    /// <summary>Runs one frame in which <paramref name="realDelta"/> of real time has passed.</summary>
    public static void Step(TimeSpan realDelta)
    {
        Time.BeginFrame(realDelta);
        Profiler.BeginFrame();
        for (int phase = 0; phase < Phases.Length; phase++)
        {
            CurrentPhase = (FramePhase)phase;
            if (phase == (int)FramePhase.FixedSteps)
            {
                RunFixedSteps();
            }
            else
            {
                Profiler.BeginPhase((FramePhase)phase);
                Phases[phase].Run();
                Profiler.EndPhase();
            }
        }

        CurrentPhase = null;
        Profiler.EndFrame();
    }

    /// <summary>
    /// Runs one frame with the real time that <see cref="Clock"/> says has passed since the last call (none on the
    /// first). On a stepped clock that is exactly the step.
    /// </summary>
    public static void StepByClock()
    {
        long now = Clock.Source.GetTimestamp();
        TimeSpan delta = _lastStepTimestamp < 0 ? TimeSpan.Zero : Clock.Source.GetElapsedTime(_lastStepTimestamp, now);
        _lastStepTimestamp = now;
        Step(delta);
    }

    private static void RunFixedSteps()
    {
        float step = Time.FixedDelta;
        _fixedAccumulator += Time.Delta;
        int count = 0;

        // The small slack keeps float error from losing a step that is due.
        while (_fixedAccumulator >= step - 1e-7 && count < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            count++;
            Time.FixedSinceStart += step;
            Time.InFixedStep = true;
            try
            {
                Profiler.BeginPhase(FramePhase.FixedSteps);
                Phases[(int)FramePhase.FixedSteps].Run();
            }
            finally
            {
                Profiler.EndPhase();
                Time.InFixedStep = false;
            }
        }

        if (count == MaxFixedStepsPerFrame)
        {
            _fixedAccumulator = Math.Min(_fixedAccumulator, step * 0.5);
        }
    }

    /// <summary>Forgets the frame clock and fixed-step remainder; registrations stay.</summary>
    internal static void ResetTiming()
    {
        _lastStepTimestamp = -1;
        _fixedAccumulator = 0;
        Time.Reset();
    }

    private static PhaseCallbacks[] CreatePhases()
    {
        var phases = new PhaseCallbacks[(int)FramePhase.Destruction + 1];
        for (int i = 0; i < phases.Length; i++)
        {
            phases[i] = new PhaseCallbacks((FramePhase)i);
        }

        return phases;
    }
}

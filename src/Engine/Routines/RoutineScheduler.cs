namespace Vamtquist.Engine;

/// <summary>
/// The parked routines: those that go on in the routine phase, at the end of the frame, or after a fixed step.
/// Each list is swapped with a spare before it runs, so routines parked while it runs wait for the next turn.
/// </summary>
internal static class RoutineScheduler
{
    private static readonly WaitList InFrame = new();
    private static readonly WaitList AtEndOfFrame = new();
    private static readonly WaitList AfterFixedStep = new();

    static RoutineScheduler()
    {
        Frames.Register(FramePhase.Routines, 0, RunFrame);
        Frames.Register(FramePhase.EndOfFrame, 0, RunEndOfFrame);
        Frames.Register(FramePhase.FixedSteps, int.MaxValue, RunFixedStep);
    }

    public static int ParkedCount => InFrame.Count + AtEndOfFrame.Count + AfterFixedStep.Count;

    public static void Park(Routine routine)
    {
        var list = routine.Wait switch
        {
            RoutineWait.EndOfFrame => AtEndOfFrame,
            RoutineWait.FixedStep => AfterFixedStep,
            _ => InFrame,
        };
        list.Add(routine);
    }

    public static void Clear()
    {
        InFrame.Clear();
        AtEndOfFrame.Clear();
        AfterFixedStep.Clear();
    }

    private static void RunFrame() => InFrame.Run(checkReady: true);

    private static void RunEndOfFrame() => AtEndOfFrame.Run(checkReady: false);

    private static void RunFixedStep() => AfterFixedStep.Run(checkReady: false);

    private sealed class WaitList
    {
        private List<Routine> _waiting = new(64);
        private List<Routine> _spare = new(64);

        public int Count => _waiting.Count;

        public void Add(Routine routine) => _waiting.Add(routine);

        public void Clear() => _waiting.Clear();

        public void Run(bool checkReady)
        {
            var running = _waiting;
            _waiting = _spare;
            foreach (var routine in running)
            {
                if (routine.IsDone)
                {
                    continue;
                }

                if (checkReady && !routine.IsReadyInFrame())
                {
                    _waiting.Add(routine);
                    continue;
                }

                routine.Advance();
            }

            running.Clear();
            _spare = running;
        }
    }
}

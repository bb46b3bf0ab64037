namespace Vamtquist.Engine;

/// <summary>What a parked routine waits for, which also says in which list it waits.</summary>
internal enum RoutineWait
{
    NextFrame,
    GameTime,
    RealTime,
    Yieldable,
    Task,
    EndOfFrame,
    FixedStep,
}

namespace Vamtquist;

/// <summary>A wait object of the manual step scheduler: the routine yielding it waits until it is completed.</summary>
public interface ICoroutineInstruction
{
    bool IsCompleted();
}

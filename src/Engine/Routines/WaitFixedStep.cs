namespace Vamtquist.Engine;

/// <summary>Yielded from a routine, waits until after the next fixed step's calls.</summary>
public sealed class WaitFixedStep
{
    /// <summary>One shared instance; it holds no state.</summary>
    public static readonly WaitFixedStep Instance = new();
}

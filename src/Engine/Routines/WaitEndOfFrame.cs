namespace Vamtquist.Engine;

/// <summary>Yielded from a routine, waits for the end of this frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>One shared instance; it holds no state.</summary>
    public static readonly WaitEndOfFrame Instance = new();
}

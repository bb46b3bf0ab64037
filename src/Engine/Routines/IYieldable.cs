namespace Vamtquist.Engine;

/// <summary>
/// Something a routine can wait for by yielding it: a web request, a load, another routine. The routine goes on in
/// the first routine phase in which <see cref="IsDone"/> is true (at once, if it already is when yielded).
/// </summary>
public interface IYieldable
{
    bool IsDone { get; }
}

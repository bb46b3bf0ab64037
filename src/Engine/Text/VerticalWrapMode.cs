namespace Vamtquist.Engine;

/// <summary>What lines below the bottom of the box do: dropped whole, or drawn outside.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}

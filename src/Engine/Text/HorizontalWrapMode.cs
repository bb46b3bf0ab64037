namespace Vamtquist.Engine;

/// <summary>What a line longer than its box does.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

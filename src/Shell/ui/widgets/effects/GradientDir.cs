namespace Vamtquist;

/// <summary>Which way a multi-stop gradient runs across each quad.</summary>
public enum GradientDir
{
    Vertical = 0,
    Horizontal = 1,
    DiagonalLeftToRight = 2,
    DiagonalRightToLeft = 3,
}

namespace Vamtquist;

/// <summary>Where a point or segment lies against a line; with Y growing toward the viewer, Up is behind.</summary>
public enum GeometricFigureRelation
{
    Up = 0,
    On = 1,
    Down = 2,
    Cross = 3,
}

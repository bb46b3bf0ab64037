namespace Vamtquist.Engine;

/// <summary>The kind of a console line; the numbers are what scripts and reports see.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

namespace Vamtquist.Engine;

/// <summary>The severity of a log entry; the numbers are those that the console and the reports use.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Info = 3,
    Exception = 4,
}

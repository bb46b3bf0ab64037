namespace Vamtquist;

/// <summary>Severity of a log line, shared with the native logger; a smaller value is more severe.</summary>
public enum CLogType
{
    eLogError = 0,
    eLogWarning = 1,
    eLogInfo = 2,
    eLogDebug = 3,
}

namespace Vamtquist.Engine;

/// <summary>A listener on the log feed; it runs on the thread that logged, so it must be quick and thread-safe.</summary>
public delegate void LogHandler(string text, string trace, LogType type);

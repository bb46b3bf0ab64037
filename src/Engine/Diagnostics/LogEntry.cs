namespace Vamtquist.Engine;

/// <summary>One line of the engine's log, as the console and the log file receive it.</summary>
/// <param name="Text">The message, without trailing line break.</param>
/// <param name="Trace">A stack trace for exceptions, otherwise empty.</param>
public readonly record struct LogEntry(LogKind Kind, string Text, string Trace);

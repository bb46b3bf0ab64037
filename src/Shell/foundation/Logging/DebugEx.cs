/*
 * Turns messages and format strings into text with the invariant culture and passes them to
 * ShellConsole with a severity. Every public overload ends in the private Write, and the format
 * variants go through Format first.
 */
using System.Globalization;

namespace Vamtquist;

/// <summary>Thin wrappers over the engine console; nothing here reaches the core's log.</summary>
public static class DebugEx
{
    public static void Log(object? message) => Write(ConsoleSeverity.Message, message);

    /// <summary>
    /// The context argument is accepted but dropped: it neither appears in the line nor goes to the
    /// console.
    /// </summary>
    public static void Log(object? message, object? context) => Write(ConsoleSeverity.Message, message);

    public static void LogFormat(string format, params object?[] values) =>
        Write(ConsoleSeverity.Message, Format(format, values));

    public static void LogFormat(object? context, string format, params object?[] values) =>
        Write(ConsoleSeverity.Message, Format(format, values));

    public static void LogWarning(object? message) => Write(ConsoleSeverity.Warning, message);

    public static void LogWarning(object? message, object? context) => Write(ConsoleSeverity.Warning, message);

    public static void LogWarningFormat(string format, params object?[] values) =>
        Write(ConsoleSeverity.Warning, Format(format, values));

    public static void LogWarningFormat(object? context, string format, params object?[] values) =>
        Write(ConsoleSeverity.Warning, Format(format, values));

    public static void LogError(object? message) => Write(ConsoleSeverity.Error, message);

    public static void LogError(object? message, object? context) => Write(ConsoleSeverity.Error, message);

    public static void LogErrorFormat(string format, params object?[] values) =>
        Write(ConsoleSeverity.Error, Format(format, values));

    public static void LogErrorFormat(object? context, string format, params object?[] values) =>
        Write(ConsoleSeverity.Error, Format(format, values));

    /// <summary>
    /// Runs before the console filters by severity, so a format that does not match its values,
    /// such as "{1}" with one value, throws FormatException to the caller even when the line would
    /// be hidden. LogHelper.Log catches that case; this does not.
    /// </summary>
    private static string Format(string format, object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// The text is built even for plain messages that ShellConsole then drops while
    /// ShowPlainMessages is false.
    /// </summary>
    private static void Write(ConsoleSeverity severity, object? message) =>
        ShellConsole.Write(severity, Convert.ToString(message, CultureInfo.InvariantCulture) ?? "Null");
}

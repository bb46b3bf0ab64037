using System.Globalization;
using System.Text;

namespace Vamtquist;

/// <summary>
/// The one logging facade: formats a line and hands it to the native core's logger, which owns the log files.
/// At first use it opens the core's log, routes unhandled exceptions into it and deletes old log files.
/// </summary>
public static partial class LogHelper
{
    public const int LOG_KEEP_DAYS = 7;

    private const string GlobalContext = "Global";

    // Reused for every line; lines are logged on the main thread only.
    private static readonly StringBuilder StaticBuilder = new(512);

    private static string? s_logPath;

    static LogHelper()
    {
        AppDomain.CurrentDomain.UnhandledException += OnException;
        EngineSession.Join(Close);
        Close();
    }

    /// <summary>Lines of a level numerically above this are dropped.</summary>
    public static CLogType _LogLevel { get; set; }

    /// <summary>The log folder handed to the core, with a trailing "/".</summary>
    public static string _LogPath => s_logPath ?? Open();

    /// <summary>Writes "[context] text"; false when the level is above the threshold. Never throws.</summary>
    public static bool Log(CLogType level, string context, string format, object?[] values)
    {
        if (_LogLevel < level)
        {
            return false;
        }

        StringBuilder line = StaticBuilder.Clear();
        line.Append('[').Append(context).Append("] ");
        int mark = line.Length;
        if (values is { Length: > 0 })
        {
            try
            {
                line.AppendFormat(CultureInfo.InvariantCulture, format, values);
            }
            catch (FormatException)
            {
                // A format that does not match its values is written as it stands: logging never fails.
                line.Length = mark;
                line.Append(format);
            }
        }
        else
        {
            line.Append(format);
        }

        Write(level, line.ToString());
        return true;
    }

    public static bool ERROR(string context, string format, params object?[] values) =>
        Log(CLogType.eLogError, context, format, values);

    public static bool WARN(string context, string format, params object?[] values) =>
        Log(CLogType.eLogWarning, context, format, values);

    public static bool INFO(string context, string format, params object?[] values) =>
        Log(CLogType.eLogInfo, context, format, values);

    public static bool DEBUG(string context, string format, params object?[] values) =>
        Log(CLogType.eLogDebug, context, format, values);

    public static bool ERROR(string format, params object?[] values) =>
        Log(CLogType.eLogError, GlobalContext, format, values);

    public static bool WARN(string format, params object?[] values) =>
        Log(CLogType.eLogWarning, GlobalContext, format, values);

    public static bool INFO(string format, params object?[] values) =>
        Log(CLogType.eLogInfo, GlobalContext, format, values);

    public static bool DEBUG(string format, params object?[] values) =>
        Log(CLogType.eLogDebug, GlobalContext, format, values);

    /// <summary>Unhandled exceptions go to the core's log as they are, without a context prefix.</summary>
    public static void OnException(object? sender, UnhandledExceptionEventArgs? args)
    {
        if (args?.ExceptionObject is Exception exception)
        {
            Write(CLogType.eLogError, exception.ToString());
        }
    }

    // The first line opens the log, in the log folder of the persistent folder chosen by then.
    private static string Open()
    {
        string path = GameEnv.GetLogPath() + "/";
        s_logPath = path;
        if (CppApi.IsBound)
        {
            CppApi.LogOpenExt(path, !GameEnv.IsDevMode, null);
        }

        if (!GameEnv.IsDevMode)
        {
            ShellConsole.ShowPlainMessages = false;
        }

        CleanUpOldFiles(LOG_KEEP_DAYS);
        return path;
    }

    // Back to a log not yet opened, at the most detailed level; a fresh engine state does this.
    private static void Close()
    {
        s_logPath = null;
        _LogLevel = CLogType.eLogDebug;
    }

    private static void Write(CLogType level, string line)
    {
        if (s_logPath is null)
        {
            Open();
        }

        if (CppApi.IsBound)
        {
            CppApi.LogExt((int)level, line);

            // With the console's level lowered to information, the core's lines show there as well.
            if (!EngineLog.Passes(LogKind.Info))
            {
                return;
            }
        }

        // Without a core (tools, tests) the line still shows on the console.
        ShellConsole.Write(level <= CLogType.eLogWarning ? ToSeverity(level) : ConsoleSeverity.Message, line);
    }

    private static ConsoleSeverity ToSeverity(CLogType level) =>
        level == CLogType.eLogError ? ConsoleSeverity.Error : ConsoleSeverity.Warning;
}

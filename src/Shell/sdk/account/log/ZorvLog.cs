using System.Globalization;
using Vamtquist;

namespace ZorvSDK3;

/// <summary>
/// The SDK's console log: every line goes to the engine console with a fixed prefix, filtered by level. It also
/// names the SDK's own log file and keeps that file's folder clean.
/// </summary>
public static class ZorvLog
{
    public static string zorvLogFile = "";

    public static bool HadInit;

    private static int _zorvLogLevel = ZorvLogLevel.Debug;

    /// <summary>The SDK log folder; the SDK's directory service replaces it when the game names another.</summary>
    public static Func<string> LogDirectory { get; set; } = DirPathUtils.GetZorvLogDirPath;

    static ZorvLog() => EngineSession.Join(Reset);

    public static int Level => _zorvLogLevel;

    public static void SetLevel(int level) => _zorvLogLevel = level;

    private static void Reset()
    {
        zorvLogFile = "";
        HadInit = false;
        _zorvLogLevel = ZorvLogLevel.Debug;
        LogDirectory = DirPathUtils.GetZorvLogDirPath;
    }

    public static void Debug(string? info) => Write(ZorvLogLevel.Debug, ConsoleSeverity.Message, "Vennix zorvsdk debug : ", info);

    public static void Info(string? info, bool logToHyrn = true) =>
        Write(ZorvLogLevel.Info, ConsoleSeverity.Message, "Vennix zorvsdk info : ", info);

    public static void Warning(string? info, bool logToHyrn = true) =>
        Write(ZorvLogLevel.Warning, ConsoleSeverity.Warning, "Vennix zorvsdk warning: ", info);

    public static void Warning(string? info, Exception e, bool logToHyrn = true) =>
        Write(ZorvLogLevel.Warning, ConsoleSeverity.Warning, "Vennix zorvsdk warning: ", info + e.StackTrace);

    public static void Error(string? info, bool logToHyrn = true) =>
        Write(ZorvLogLevel.Error, ConsoleSeverity.Error, "Vennix zorvsdk error : ", info);

    public static void Error(string? info, Exception e, bool logToHyrn = true) =>
        Write(ZorvLogLevel.Error, ConsoleSeverity.Error, "Vennix zorvsdk error : ", info + e.StackTrace);

    /// <summary>No SDK line reaches a file: the console is the log.</summary>
    public static void WriteLogFile(string log)
    {
    }

    public static void LogToHyrn(string content, int level)
    {
    }

    /// <summary>Names the SDK log file; a later call moves the old file's text into a newly named one.</summary>
    public static void InitLog()
    {
        try
        {
            Directory.CreateDirectory(LogDirectory());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be made keeps no SDK log this run; the lines still reach the console.
        }

        if (!HadInit)
        {
            zorvLogFile = NewLogFileName();
        }
        else
        {
            MigratedToNewLog();
        }

        ClearRedundantLog();
        HadInit = true;
        Info("ZORVLOG_PATH = " + zorvLogFile);
    }

    /// <summary>
    /// Writes the old file's text into a newly named file of the current folder, made first, and only then deletes
    /// the old file, so that the text survives a failed write and a same-named file is not lost.
    /// </summary>
    public static void MigratedToNewLog()
    {
        string oldFile = zorvLogFile;
        string? text = File.Exists(oldFile) ? File.ReadAllText(oldFile) : null;
        zorvLogFile = NewLogFileName();
        if (text is null)
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(zorvLogFile))!);
        File.WriteAllText(zorvLogFile, text);
        if (!string.Equals(Path.GetFullPath(oldFile), Path.GetFullPath(zorvLogFile), StringComparison.Ordinal))
        {
            File.Delete(oldFile);
        }
    }

    /// <summary>Deletes every file of the SDK log folder created more than 7 days ago.</summary>
    public static void ClearRedundantLog()
    {
        DateTime now = Clock.Now;
        string folder = LogDirectory();
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (string path in Directory.GetFiles(folder))
        {
            try
            {
                if ((now - File.GetCreationTime(path)).TotalDays > 7.0)
                {
                    File.Delete(path);
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Console.WriteLine("Error deleting file " + path + ": " + exception.Message);
            }
        }

        Console.WriteLine("Cleanup completed.");
    }

    private static string NewLogFileName() => Path.Combine(LogDirectory(),
        string.Format(CultureInfo.InvariantCulture, "zorvsdk-{0:yyyyMMdd-HH-mm-ss}.log", Clock.Now));

    private static void Write(int level, ConsoleSeverity severity, string prefix, string? info)
    {
        if (_zorvLogLevel <= level)
        {
            ShellConsole.Write(severity, prefix + info);
        }
    }
}

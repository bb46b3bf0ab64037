using System.Globalization;
using Vamtquist;

namespace WexoUpdater;

/// <summary>The patch log: one file a run in the persistent folder, every byte complemented.</summary>
public sealed partial class KUpdaterMgr
{
    private static readonly System.Text.UTF8Encoding utf8Encoder = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly Lock LogLock = new();

    private static string? _updateLogPath;

    /// <summary>Fixed at its first use, so each run writes one log.</summary>
    public static string UpdateLogPath
    {
        get
        {
            lock (LogLock)
            {
                return _updateLogPath ??= UpdaterPaths.Join(GameEnv.GetPersistent(),
                    "patch_" + Clock.Now.ToString("yyyy_MM_dd_HH_mm_ss", CultureInfo.InvariantCulture) + ".log");
            }
        }
    }

    internal static bool IsLogPathFixed
    {
        get
        {
            lock (LogLock)
            {
                return _updateLogPath is not null;
            }
        }
    }

    /// <summary>Appends one record, "\n[type][date and time]msg"; a record that cannot be written is lost.</summary>
    public static void WriteLog(string _type, string msg)
    {
        string record = "\n[" + _type + "][" + Clock.Now.ToString(CultureInfo.InvariantCulture) + "]" + msg;
        byte[] bytes = FileHelper.EncryptBytes(utf8Encoder.GetBytes(record));
        try
        {
            lock (LogLock)
            {
                using var stream = new FileStream(UpdateLogPath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}

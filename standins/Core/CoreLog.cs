using System.Globalization;
using System.Text;

namespace Vamtquist.StandIns.Core;

/// <summary>
/// The core's log: one file a launch under "logs/Client" of the user path, a time and level word before each
/// line. Scrambled logs have every byte bit-inverted. Lines logged before the log opens wait in memory.
/// </summary>
public static unsafe class CoreLog
{
    private const int MaxEarlyLines = 1000;

    private static readonly object Gate = new();
    private static readonly List<(int Level, string Text)> Early = [];
    private static FileStream? s_file;
    private static bool s_scramble;
    private static bool s_opened;
    private static delegate* unmanaged[Cdecl]<int, byte*, int> s_callback;

    /// <summary>The file being written, or null before the log opens.</summary>
    public static string? FilePath { get; private set; }

    internal static void Open(string userPath, bool scramble, nint callback)
    {
        lock (Gate)
        {
            s_file?.Dispose();
            s_scramble = scramble;
            s_callback = (delegate* unmanaged[Cdecl]<int, byte*, int>)callback;
            s_opened = true;
            OpenFile(userPath);
            foreach (var (level, text) in Early)
            {
                WriteLine(level, text);
            }

            Early.Clear();
        }
    }

    // A folder that cannot be written leaves the log to its callback: the lines still reach the console.
    private static void OpenFile(string userPath)
    {
        try
        {
            string folder = Path.Combine(userPath, "logs", "Client");
            Directory.CreateDirectory(folder);
            string stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
            FilePath = Path.Combine(folder, $"{stamp}_{Environment.ProcessId}.log");
            s_file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FilePath = null;
            s_file = null;
        }
    }

    internal static void Write(int level, string text)
    {
        lock (Gate)
        {
            if (!s_opened)
            {
                if (Early.Count < MaxEarlyLines)
                {
                    Early.Add((level, text));
                }

                return;
            }

            WriteLine(level, text);
        }
    }

    internal static void Close()
    {
        lock (Gate)
        {
            s_file?.Dispose();
            s_file = null;
            s_callback = null;
            s_opened = false;
        }
    }

    /// <summary>A log file's text, unscrambled when it was scrambled.</summary>
    public static string ReadText(string path, bool scrambled)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (scrambled)
        {
            Invert(bytes);
        }

        return Encoding.UTF8.GetString(bytes);
    }

    private static void WriteLine(int level, string text)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {LevelWord(level)} {text}\n");
        byte[] bytes = Encoding.UTF8.GetBytes(line);
        if (s_callback != null)
        {
            fixed (byte* p = bytes)
            {
                s_callback(level, p);
            }
        }

        if (s_file is null)
        {
            return;
        }

        if (s_scramble)
        {
            Invert(bytes);
        }

        try
        {
            s_file.Write(bytes);
            s_file.Flush();
        }
        catch (IOException)
        {
            // A full disk costs the file its line; the callback has had it.
        }
    }

    private static string LevelWord(int level) => level switch
    {
        0 => "ERROR",
        1 => "WARN",
        2 => "INFO",
        _ => "DEBUG",
    };

    private static void Invert(byte[] bytes)
    {
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)~bytes[i];
        }
    }
}

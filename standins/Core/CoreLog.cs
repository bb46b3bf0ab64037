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
    private static delegate* unmanaged[Cdecl]<int, byte*, int> s_callback;

    /// <summary>The file being written, or null before the log opens.</summary>
    public static string? FilePath { get; private set; }

    internal static void Open(string userPath, bool scramble, nint callback)
    {
        lock (Gate)
        {
            s_file?.Dispose();
            string folder = Path.Combine(userPath, "logs", "Client");
            Directory.CreateDirectory(folder);
            string stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
            FilePath = Path.Combine(folder, $"{stamp}_{Environment.ProcessId}.log");
            s_file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            s_scramble = scramble;
            s_callback = (delegate* unmanaged[Cdecl]<int, byte*, int>)callback;
            foreach (var (level, text) in Early)
            {
                WriteLine(level, text);
            }

            Early.Clear();
        }
    }

    internal static void Write(int level, string text)
    {
        lock (Gate)
        {
            if (s_file is null)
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

        if (s_scramble)
        {
            Invert(bytes);
        }

        s_file!.Write(bytes);
        s_file.Flush();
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

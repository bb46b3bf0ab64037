using System.Text;

namespace Vamtquist.Testing;

/// <summary>
/// The log files in a client's user folder as they stood at one moment, so that the error entries written after it
/// can be read: the core's logs under "logs" (one line an entry, a time and a level word before each) and the
/// updater's patch logs ("\n[type][time]text" records). Either may have every byte inverted.
/// </summary>
public sealed class ClientLogFiles
{
    private readonly string _userFolder;
    private readonly Dictionary<string, long> _lengths = [];

    private ClientLogFiles(string userFolder)
    {
        _userFolder = userFolder;
        foreach (string file in Files(userFolder))
        {
            _lengths[file] = new FileInfo(file).Length;
        }
    }

    /// <summary>Marks how far each log file of the folder has been written.</summary>
    public static ClientLogFiles Mark(string userFolder) => new(userFolder);

    /// <summary>The error entries written since the mark, each without its time, file by file.</summary>
    public List<string> NewErrors()
    {
        var errors = new List<string>();
        foreach (string file in Files(_userFolder))
        {
            bool patchLog = Path.GetFileName(file).StartsWith("patch_", StringComparison.Ordinal);
            string text = ReadNew(file, _lengths.GetValueOrDefault(file), patchLog ? '\n' : null);
            if (patchLog)
            {
                PatchErrors(text, errors);
            }
            else
            {
                CoreErrors(text, errors);
            }
        }

        return errors;
    }

    private static List<string> Files(string userFolder)
    {
        var files = new List<string>();
        if (Directory.Exists(userFolder))
        {
            files.AddRange(Directory.GetFiles(userFolder, "patch_*.log"));
        }

        string logs = Path.Combine(userFolder, "logs");
        if (Directory.Exists(logs))
        {
            files.AddRange(Directory.GetFiles(logs, "*.log", SearchOption.AllDirectories));
        }

        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private static void CoreErrors(string text, List<string> errors)
    {
        foreach (string line in text.Split('\n'))
        {
            // "HH:mm:ss.fff LEVEL text"; a line without a time continues the entry above it.
            string[] parts = line.Split(' ', 3);
            if (parts.Length == 3 && parts[1] == "ERROR" && parts[0].Length > 0 && char.IsAsciiDigit(parts[0][0]))
            {
                errors.Add(parts[2]);
            }
        }
    }

    private static void PatchErrors(string text, List<string> errors)
    {
        const string Error = "error][";
        foreach (string record in text.Split("\n[", StringSplitOptions.RemoveEmptyEntries))
        {
            int time = record.IndexOf(']', Error.Length);
            if (record.StartsWith(Error, StringComparison.Ordinal) && time > 0)
            {
                errors.Add(record[(time + 1)..].TrimEnd());
            }
        }
    }

    /// <summary>
    /// The text after <paramref name="from"/>; inverted back when its first byte is not what a plain entry starts
    /// with (<paramref name="first"/>, or a digit of a time).
    /// </summary>
    private static string ReadNew(string file, long from, char? first)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        stream.Position = Math.Min(from, stream.Length);
        var bytes = new byte[stream.Length - stream.Position];
        stream.ReadExactly(bytes);
        if (bytes.Length > 0 && !(first is { } known ? bytes[0] == known : char.IsAsciiDigit((char)bytes[0])))
        {
            for (int i = 0; i < bytes.Length; i++)
            {
                bytes[i] = (byte)~bytes[i];
            }
        }

        return Encoding.UTF8.GetString(bytes);
    }
}

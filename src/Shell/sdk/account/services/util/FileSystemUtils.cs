using System.Text;

namespace ZorvSDK3;

/// <summary>File operations for the SDK; appends and whole-file reads and writes are serialised by one lock.</summary>
public static class FileSystemUtils
{
    public static readonly object FileOperationLock = new();

    private static bool _isInitialized;

    public static bool IsInitialized => _isInitialized;

    public static void Initialize() => _isInitialized = true;

    public static bool FileExists(string path) => File.Exists(path);

    public static bool DirectoryExists(string path) => Directory.Exists(path);

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Creates the file, or empties an existing one; the size is not applied.</summary>
    public static void CreateFile(string path, long size) => File.Create(path).Dispose();

    public static void DeleteFile(string path) => File.Delete(path);

    public static string[] GetFiles(string directory, string pattern) => Directory.GetFiles(directory, pattern);

    public static void AppendAllText(string path, string content)
    {
        lock (FileOperationLock)
        {
            File.AppendAllText(path, content, Encoding.UTF8);
        }
    }

    public static string[] ReadAllLines(string path)
    {
        lock (FileOperationLock)
        {
            return File.ReadAllLines(path, Encoding.UTF8);
        }
    }

    public static void WriteAllLines(string path, IEnumerable<string> lines)
    {
        lock (FileOperationLock)
        {
            File.WriteAllLines(path, lines, Encoding.UTF8);
        }
    }

    /// <summary>"*" and "*.*" match all; a leading or trailing "*" matches a suffix, a prefix or, with both, a part.</summary>
    public static bool MatchesSearchPattern(string fileName, string searchPattern)
    {
        if (searchPattern is "*" or "*.*")
        {
            return true;
        }

        bool leading = searchPattern.StartsWith('*');
        bool trailing = searchPattern.EndsWith('*');
        if (leading && trailing && searchPattern.Length >= 2)
        {
            return fileName.Contains(searchPattern[1..^1], StringComparison.Ordinal);
        }

        if (leading)
        {
            return fileName.EndsWith(searchPattern[1..], StringComparison.Ordinal);
        }

        return trailing
            ? fileName.StartsWith(searchPattern[..^1], StringComparison.Ordinal)
            : string.Equals(fileName, searchPattern, StringComparison.Ordinal);
    }
}

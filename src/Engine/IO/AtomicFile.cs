namespace Vamtquist.Engine;

/// <summary>
/// Writes files so that a reader sees either the old contents or the new ones, never a part: the data goes to a
/// temporary file beside the target, is flushed to the disk, and then replaces the target by a rename.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = BeginTemporary(path);
        try
        {
            using (var stream = OpenTemporary(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Lets <paramref name="write"/> fill the new contents through a stream; when it throws, the target is left
    /// as it was and the exception goes on.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temporary = BeginTemporary(path);
        try
        {
            using (var stream = OpenTemporary(temporary))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    /// <summary>The same as <see cref="Write"/>, for contents that arrive over time, such as a download.</summary>
    public static async Task WriteAsync(string path, Func<Stream, Task> write, CancellationToken cancel = default)
    {
        string temporary = BeginTemporary(path);
        try
        {
            await using (var stream = OpenTemporary(temporary))
            {
                await write(stream).ConfigureAwait(false);
                await stream.FlushAsync(cancel).ConfigureAwait(false);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    /// <summary>Moves a finished file over the target in one step, replacing any file there.</summary>
    public static void Replace(string finishedFile, string path) => File.Move(finishedFile, path, overwrite: true);

    /// <summary>
    /// True when <paramref name="fileName"/> is the temporary file of a write to <paramref name="target"/> (a name
    /// in the same folder). One left after a kill is never moved into place and may be deleted.
    /// </summary>
    public static bool IsTemporary(string fileName, out string target)
    {
        target = "";
        const int Random = 32;
        int tail = 1 + Random + ".tmp".Length;
        if (fileName.Length <= 1 + tail || fileName[0] != '.' || !fileName.EndsWith(".tmp", StringComparison.Ordinal)
            || fileName[^tail] != '.')
        {
            return false;
        }

        foreach (char c in fileName.AsSpan(fileName.Length - tail + 1, Random))
        {
            if (!char.IsAsciiHexDigitLower(c))
            {
                return false;
            }
        }

        target = fileName[1..^tail];
        return true;
    }

    private static string BeginTemporary(string path)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? ".";
        Directory.CreateDirectory(folder);

        // Same folder, so the rename never crosses a file system; a random part, so writers never share one.
        return Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
    }

    private static FileStream OpenTemporary(string temporary) =>
        new(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 64 * 1024);

    private static void DeleteQuietly(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

/*
 * Unpacks a zip stream entry by entry into a folder, and counts entries. The path overload opens
 * the file and yields the stream overload, so the file stays open until that inner routine has
 * ended. For each entry, TargetOf works out the path and TryWrite stores the data; then progress
 * is reported and the frame given up. OnFinished hears true after the last entry, and false for
 * missing arguments, an unreadable entry or a failed write. Files written before a failure stay on
 * disk.
 */
using System.Collections;
using ICSharpCode.SharpZipLib.Zip;
using Vamtquist;
using Vamtquist.Engine;

namespace Zip;

/// <summary>
/// Extracts zip archives into a folder as frame-stepped routines, one file a frame. No entry is ever written
/// outside the output folder.
/// </summary>
public static partial class zipUtility
{
    private const int ChunkSize = 1024;

    public static IEnumerator UnzipFile(string filePathName, string outputPath, string? password, UnzipCallback? unzipCallback)
    {
        if (string.IsNullOrEmpty(filePathName) || string.IsNullOrEmpty(outputPath))
        {
            unzipCallback?.OnFinished(false);
            yield break;
        }

        using var stream = new FileStream(filePathName, FileMode.Open, FileAccess.Read);
        yield return UnzipFile(stream, outputPath, password, unzipCallback);
    }

    public static IEnumerator UnzipFile(Stream? inputStream, string outputPath, string? password, UnzipCallback? unzipCallback)
    {
        if (inputStream is null || string.IsNullOrEmpty(outputPath))
        {
            unzipCallback?.OnFinished(false);
            DebugEx.LogError("Unzip params error!");
            yield break;
        }

        Directory.CreateDirectory(outputPath);
        string root = Path.GetFullPath(outputPath);
        // Progress is measured against the archive's length in bytes, so the stream must be able
        // to report one.
        long total = inputStream.Length;
        long processed = 0;
        // Disposing the reader leaves the stream open, because it belongs to the caller.
        var reader = new ZipInputStream(inputStream) { IsStreamOwner = false };
        if (!string.IsNullOrEmpty(password))
        {
            reader.Password = password;
        }

        while (true)
        {
            ZipEntry? entry;
            // C# allows no yield inside a try block that has a catch, so only the reading of the
            // next entry is guarded here.
            try
            {
                entry = reader.GetNextEntry();
            }
            catch (Exception)
            {
                // The caller must hear of the end even when the archive cannot be read on.
                reader.Dispose();
                unzipCallback?.OnFinished(false);
                throw;
            }

            if (entry is null)
            {
                break;
            }

            string? target = TargetOf(root, entry.Name);
            // A skipped entry is neither progress nor failure and costs no frame; the next
            // GetNextEntry call moves past its data.
            if (target is null)
            {
                continue;
            }

            if (entry.IsDirectory)
            {
                Directory.CreateDirectory(target);
                continue;
            }

            if (!TryWrite(reader, target))
            {
                unzipCallback?.OnFinished(false);
                reader.Dispose();
                yield break;
            }

            // Compressed sizes leave out the zip headers, so the last value stays somewhat below
            // 1: entries of 300 and 600 bytes in an archive of 1000 report 0.3 and 0.9.
            processed += entry.CompressedSize;
            unzipCallback?.OnPostUnzip(entry, total > 0 ? (float)processed / total : 1f);
            yield return null;
        }

        reader.Dispose();
        unzipCallback?.OnFinished(true);
    }

    /// <summary>The number of entries in the archive; read errors go to the caller.</summary>
    public static int GetZipFileCount(string filePathName, string? password)
    {
        using var stream = new FileStream(filePathName, FileMode.Open, FileAccess.Read);
        return GetZipFileCount(stream, password);
    }

    public static int GetZipFileCount(Stream inputStream, string? password)
    {
        using var reader = new ZipInputStream(inputStream) { IsStreamOwner = false };
        if (!string.IsNullOrEmpty(password))
        {
            reader.Password = password;
        }

        int count = 0;
        // Each step reads past the data of the entry before, so counting goes through the whole
        // archive. Directory entries count too, and the stream is not rewound afterwards.
        while (reader.GetNextEntry() is not null)
        {
            count++;
        }

        return count;
    }

    // Empty, absolute and escaping names are skipped.
    private static string? TargetOf(string root, string name)
    {
        if (name.Length == 0 || Path.IsPathRooted(name) || name.StartsWith('/') || name.StartsWith('\\'))
        {
            return null;
        }

        string target = Path.GetFullPath(Path.Combine(root, name));
        // The closing separator keeps sibling folders out: with root /data/out, the name ../out2/a
        // gives /data/out2/a, which begins with the root's text but not with /data/out/.
        string inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return target.StartsWith(inside, StringComparison.Ordinal) ? target : null;
    }

    /// <summary>
    /// Replaces an existing file. An error on either the reading or the writing side is logged and
    /// becomes false, so that the caller can still report the end.
    /// </summary>
    private static bool TryWrite(ZipInputStream reader, string target)
    {
        try
        {
            using var file = new FileStream(target, FileMode.Create, FileAccess.Write);
            var buffer = new byte[ChunkSize];
            int read;
            while ((read = reader.Read(buffer, 0, buffer.Length)) > 0)
            {
                file.Write(buffer, 0, read);
            }

            return true;
        }
        catch (Exception e)
        {
            DebugEx.LogError("[ZIP]: " + e);
            return false;
        }
    }
}

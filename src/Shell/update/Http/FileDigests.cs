using System.Collections.Concurrent;

namespace WexoUpdater;

/// <summary>
/// MD5 digests of whole files read ahead on a worker, each kept with the file's length and time of last write and
/// handed out once; a file that changed since, or was never read ahead, is read when asked for.
/// </summary>
internal static class FileDigests
{
    private static readonly ConcurrentDictionary<string, (FileStamp Stamp, string Digest)> Ahead =
        new(StringComparer.Ordinal);

    /// <summary>Reads the file's digest for a later <see cref="Md5File"/>; a missing file is skipped.</summary>
    public static void ReadAhead(string file)
    {
        if (FileStamp.Of(file) is not { } before)
        {
            return;
        }

        string digest = Md5Helper.Md5File(file, null);
        if (FileStamp.Of(file) == before)
        {
            Ahead[file] = (before, digest);
        }
    }

    /// <summary>As <see cref="Md5Helper.Md5File"/> without a salt.</summary>
    public static string Md5File(string file) =>
        Ahead.TryRemove(file, out var known) && FileStamp.Of(file) == known.Stamp
            ? known.Digest
            : Md5Helper.Md5File(file, null);

    private readonly record struct FileStamp(long Length, DateTime Written)
    {
        public static FileStamp? Of(string file)
        {
            var info = new FileInfo(file);
            return info.Exists ? new FileStamp(info.Length, info.LastWriteTimeUtc) : null;
        }
    }
}

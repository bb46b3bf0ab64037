/*
 * Lets native callers read files from a pack or loose folder, write the log, and convert
 * LZO-framed data. String arguments become managed text through Text, and the work goes to
 * PackFile, CoreLog or LzoFrames, with file work run inside Guard so that an exception is logged
 * and not thrown at the caller. The open pack is static state: reads use it from FilePackOpenInfo
 * until FilePackCloseInfo or the next open.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vamtquist.Compression;

namespace Vamtquist.StandIns.Core;

public static unsafe partial class CoreEntries
{
    [UnmanagedCallersOnly(EntryPoint = "FilePackOpenInfo", CallConvs = [typeof(CallConvCdecl)])]
    public static void FilePackOpenInfo(byte* indexPath)
    {
        string path = Text(indexPath);
        Guard(() => PackFile.Open(path));
    }

    [UnmanagedCallersOnly(EntryPoint = "FilePackCloseInfo", CallConvs = [typeof(CallConvCdecl)])]
    public static void FilePackCloseInfo() => Guard(PackFile.Close);

    [UnmanagedCallersOnly(EntryPoint = "SetDebugPathInfo", CallConvs = [typeof(CallConvCdecl)])]
    public static void SetDebugPathInfo(byte* folder) => PackFile.SetLooseFolder(Text(folder));

    [UnmanagedCallersOnly(EntryPoint = "GetResFileSize", CallConvs = [typeof(CallConvCdecl)])]
    public static int GetResFileSize(byte* path)
    {
        string file = Text(path);
        // Stays 0 when Size throws, the same answer as for a file that isn't found.
        int size = 0;
        Guard(() => size = PackFile.Size(file));
        return size;
    }

    [UnmanagedCallersOnly(EntryPoint = "ReadResFile", CallConvs = [typeof(CallConvCdecl)])]
    public static int ReadResFile(byte* path, byte* buffer, int maxLength)
    {
        string file = Text(path);
        return Guard(() =>
        {
            byte[]? bytes = PackFile.Read(file);
            // The file is copied whole or not at all. With maxLength 8 a 10-byte file gives 0 and
            // leaves the buffer untouched; with 16 it fills the first 10 bytes and gives 1, a
            // success flag and not a length.
            if (bytes is null || bytes.Length > maxLength || buffer == null)
            {
                return false;
            }

            bytes.CopyTo(new Span<byte>(buffer, maxLength));
            return true;
        }) ? 1 : 0;
    }

    /// <summary>Hands the whole file to the callback as NUL-terminated UTF-8, during this call.</summary>
    [UnmanagedCallersOnly(EntryPoint = "ReadResFileText", CallConvs = [typeof(CallConvCdecl)])]
    public static int ReadResFileText(byte* path, nint callback)
    {
        string file = Text(path);
        var deliver = (delegate* unmanaged[Cdecl]<byte*, void>)callback;
        return Guard(() =>
        {
            byte[]? bytes = PackFile.Read(file);
            if (bytes is null || deliver == null)
            {
                return false;
            }

            // The extra byte is already zero in a new array and serves as the terminator: a 5-byte
            // file becomes 6 bytes.
            var text = new byte[bytes.Length + 1];
            bytes.CopyTo(text, 0);
            // Pinned only while the callback runs, so the receiver must copy what it wants to
            // keep.
            fixed (byte* p = text)
            {
                deliver(p);
            }

            return true;
        }) ? 1 : 0;
    }

    [UnmanagedCallersOnly(EntryPoint = "LogOpenExt", CallConvs = [typeof(CallConvCdecl)])]
    public static void LogOpenExt(byte* userPath, int encrypt, nint callback)
    {
        string path = Text(userPath);
        // A nonzero encrypt turns on CoreLog's scrambling, which affects the file's bytes; the
        // callback still gets plain text.
        Guard(() => CoreLog.Open(path, encrypt != 0, callback));
    }

    [UnmanagedCallersOnly(EntryPoint = "LogExt", CallConvs = [typeof(CallConvCdecl)])]
    public static void LogExt(int level, byte* text)
    {
        string line = Text(text);
        Guard(() => CoreLog.Write(level, line));
    }

    [UnmanagedCallersOnly(EntryPoint = "FileCommpress", CallConvs = [typeof(CallConvCdecl)])]
    public static int FileCommpress(byte* source, byte* destination)
    {
        string from = Text(source);
        string to = Text(destination);
        return Guard(() => Convert(from, to, bytes => LzoFrames.Compress(bytes))) ? 1 : 0;
    }

    [UnmanagedCallersOnly(EntryPoint = "FileDeCommpress", CallConvs = [typeof(CallConvCdecl)])]
    public static int FileDeCommpress(byte* source, byte* destination)
    {
        string from = Text(source);
        string to = Text(destination);
        return Guard(() => Convert(from, to, bytes => LzoFrames.Decompress(bytes))) ? 1 : 0;
    }

    [UnmanagedCallersOnly(EntryPoint = "DecommpressToFile", CallConvs = [typeof(CallConvCdecl)])]
    public static int DecommpressToFile(byte* buffer, int length, byte* destination)
    {
        string to = Text(destination);
        // Copied to an array because a lambda can't capture a span.
        var framed = new ReadOnlySpan<byte>(buffer, length).ToArray();
        return Guard(() =>
        {
            File.WriteAllBytes(to, LzoFrames.Decompress(framed));
            return true;
        }) ? 1 : 0;
    }

    /// <summary>
    /// Reads the whole source before writing anything, so both paths may name the same file. A
    /// missing source gives false without a log line; other failures throw to the caller's Guard.
    /// </summary>
    private static bool Convert(string from, string to, Func<byte[], byte[]> change)
    {
        if (!File.Exists(from))
        {
            return false;
        }

        byte[] result = change(File.ReadAllBytes(from));
        // The result goes to a sibling file and is then moved over the target, so a failed
        // conversion or write leaves an existing target as it was.
        string temporary = to + ".tmp";
        File.WriteAllBytes(temporary, result);
        File.Move(temporary, to, overwrite: true);
        return true;
    }
}

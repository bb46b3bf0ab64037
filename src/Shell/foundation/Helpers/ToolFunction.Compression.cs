/*
 * Compresses and decompresses whole files in memory through LzoFrames; the path-based methods
 * share DoSS, and a failure while reading, converting or writing is logged and comes back as
 * false.
 */
using Vamtquist.Compression;

namespace Vamtquist;

public static partial class ToolFunction
{
    public static bool CompressFile(string szPath, string szDst) => DoSS(szPath, szDst, true);

    /// <summary>Decompresses a file; bC has no effect.</summary>
    public static bool DeCompressFile(string szPath, string szDst, bool bC) => DoSS(szPath, szDst, false);

    public static bool DoSS(string szPath, string szDst, bool bIsCompress)
    {
        string source = szPath.Replace('\\', '/');
        string destination = szDst.Replace('\\', '/');
        if (!File.Exists(source))
        {
            return false;
        }

        try
        {
            // The source is read completely before the destination is written, so both paths may
            // name the same file.
            byte[] bytes = File.ReadAllBytes(source);
            byte[] result = bIsCompress ? LzoFrames.Compress(bytes) : LzoFrames.Decompress(bytes);
            File.WriteAllBytes(destination, result);
            return true;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e.ToString());
            return false;
        }
    }

    public static bool DeCompressToFile(byte[] byBuffer, string szDst)
    {
        try
        {
            // Decompression runs before WriteAllBytes opens the destination, so a buffer that
            // fails to decompress leaves an existing file as it was.
            File.WriteAllBytes(szDst.Replace('\\', '/'), LzoFrames.Decompress(byBuffer));
            return true;
        }
        catch (Exception e)
        {
            DebugEx.LogError(e.ToString());
            return false;
        }
    }
}

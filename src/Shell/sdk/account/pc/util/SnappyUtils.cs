namespace ZorvSDK3;

/// <summary>
/// Block compression through the native compressor library. Every failure, a missing library included, gives an
/// empty array and one warning.
/// </summary>
public static unsafe class SnappyUtils
{
    public const string LibraryName = "snappy.dll";

    static SnappyUtils() => EngineSession.Join(Reset);

    private static PcNativeLibrary s_library = new(LibraryName);

    /// <summary>Forgets the opened library, so the next call looks it up again.</summary>
    public static void Reset() => s_library = new PcNativeLibrary(LibraryName);

    public static byte[] SnappyCompress(byte[]? data)
    {
        if (data is null || data.Length == 0)
        {
            return [];
        }

        try
        {
            var maxLength = (delegate* unmanaged[Cdecl]<nuint, nuint>)s_library.Entry("snappy_max_compressed_length");
            var compress = (delegate* unmanaged[Cdecl]<byte*, nuint, byte*, nuint*, SnappyStatus>)s_library.Entry("snappy_compress");
            byte[] buffer = new byte[(int)maxLength((nuint)data.Length)];
            nuint length = (nuint)buffer.Length;
            SnappyStatus status;
            fixed (byte* input = data, output = buffer)
            {
                status = compress(input, (nuint)data.Length, output, &length);
            }

            if (status != SnappyStatus.SNAPPY_OK)
            {
                ZorvLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "[SnappyUtils] 原生Snappy压缩失败，状态: {0}", status));
                return [];
            }

            return buffer.AsSpan(0, (int)length).ToArray();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or OverflowException)
        {
            ZorvLog.Warning("[SnappyUtils] 原生Snappy压缩异常: " + e.Message);
            return [];
        }
    }

    public static byte[] SnappyDecompress(byte[]? compressedData)
    {
        if (compressedData is null || compressedData.Length == 0)
        {
            return [];
        }

        try
        {
            var lengthOf = (delegate* unmanaged[Cdecl]<byte*, nuint, nuint*, SnappyStatus>)s_library.Entry("snappy_uncompressed_length");
            var uncompress = (delegate* unmanaged[Cdecl]<byte*, nuint, byte*, nuint*, SnappyStatus>)s_library.Entry("snappy_uncompress");
            nuint length;
            SnappyStatus status;
            fixed (byte* input = compressedData)
            {
                status = lengthOf(input, (nuint)compressedData.Length, &length);
            }

            if (status != SnappyStatus.SNAPPY_OK)
            {
                ZorvLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "[SnappyUtils] 获取解压缩长度失败，状态: {0}", status));
                return [];
            }

            byte[] buffer = new byte[checked((int)length)];
            fixed (byte* input = compressedData, output = buffer)
            {
                status = uncompress(input, (nuint)compressedData.Length, output, &length);
            }

            if (status != SnappyStatus.SNAPPY_OK)
            {
                ZorvLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "[SnappyUtils] 原生Snappy解压缩失败，状态: {0}", status));
                return [];
            }

            return buffer;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or OverflowException)
        {
            ZorvLog.Warning("[SnappyUtils] 原生Snappy解压缩异常: " + e.Message);
            return [];
        }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Snappier;

namespace Vamtquist.StandIns.PcLibraries;

/// <summary>
/// The block compressor library's C entries (lengths as size_t, an int status: 0 ok, 1 invalid input, 2 buffer
/// too small), served by a managed implementation of the same block format.
/// </summary>
public static unsafe class SnappyStandIn
{
    private const int Ok = 0;
    private const int InvalidInput = 1;
    private const int BufferTooSmall = 2;

    public static nint Lookup(string entry) => entry switch
    {
        "snappy_max_compressed_length" => (nint)(delegate* unmanaged[Cdecl]<nuint, nuint>)&MaxCompressedLength,
        "snappy_compress" => (nint)(delegate* unmanaged[Cdecl]<byte*, nuint, byte*, nuint*, int>)&Compress,
        "snappy_uncompressed_length" => (nint)(delegate* unmanaged[Cdecl]<byte*, nuint, nuint*, int>)&UncompressedLength,
        "snappy_uncompress" => (nint)(delegate* unmanaged[Cdecl]<byte*, nuint, byte*, nuint*, int>)&Uncompress,
        _ => 0,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nuint MaxCompressedLength(nuint length) => (nuint)Snappy.GetMaxCompressedLength(checked((int)length));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Compress(byte* input, nuint length, byte* output, nuint* outputLength)
    {
        var source = new ReadOnlySpan<byte>(input, checked((int)length));
        if (*outputLength < (nuint)Snappy.GetMaxCompressedLength(source.Length))
        {
            return BufferTooSmall;
        }

        *outputLength = (nuint)Snappy.Compress(source, new Span<byte>(output, checked((int)*outputLength)));
        return Ok;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int UncompressedLength(byte* input, nuint length, nuint* result)
    {
        try
        {
            *result = (nuint)Snappy.GetUncompressedLength(new ReadOnlySpan<byte>(input, checked((int)length)));
            return Ok;
        }
        catch (InvalidDataException)
        {
            return InvalidInput;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Uncompress(byte* input, nuint length, byte* output, nuint* outputLength)
    {
        var source = new ReadOnlySpan<byte>(input, checked((int)length));
        try
        {
            if (*outputLength < (nuint)Snappy.GetUncompressedLength(source))
            {
                return BufferTooSmall;
            }

            *outputLength = (nuint)Snappy.Decompress(source, new Span<byte>(output, checked((int)*outputLength)));
            return Ok;
        }
        catch (InvalidDataException)
        {
            return InvalidInput;
        }
    }
}

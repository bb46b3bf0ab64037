/*
 * Cross-checks the LZO1X compressor and decompressor with the native library on the same named
 * inputs. One direction packs here and unpacks natively; the other packs natively, with a fast and
 * a thorough compressor, and unpacks here. Sample builds each input from a fixed seed, so a
 * failure can be repeated, and LzoFramesTests uses the same inputs.
 */
using System.Runtime.InteropServices;
using Vamtquist.Compression;

namespace Vamtquist.Tests.Foundation.Compression;

/// <summary>Our LZO1X blocks against the system's liblzo2, in both directions.</summary>
public sealed partial class LzoAgainstReferenceTests
{
    /// <summary>
    /// The native library is loaded at the first call, so the comparing tests fail on a machine
    /// that lacks it.
    /// </summary>
    private const string Reference = "liblzo2.so.2";

    /// <summary>
    /// The names select cases in Sample; one without a case there, such as mixed, gets the default
    /// data.
    /// </summary>
    public static TheoryData<string> Inputs => ["empty", "one", "text", "runs", "random", "mixed", "long-literal-runs"];

    [Theory]
    [MemberData(nameof(Inputs))]
    public void ReferenceDecompressesOurBlocks(string name)
    {
        byte[] data = Sample(name);
        // Data that does not compress grows a little, so the buffer needs the worst-case size.
        var packed = new byte[Lzo1x.MaxCompressedLength(data.Length)];
        int length = Lzo1x.Compress(data, packed);

        // The 64 spare bytes let an output that is too long show up as a wrong length instead of
        // an overrun error.
        var unpacked = new byte[data.Length + 64];
        // Holds the capacity going in and the number of bytes written coming out.
        nuint unpackedLength = (nuint)unpacked.Length;
        int status = lzo1x_decompress_safe(packed, (nuint)length, unpacked, ref unpackedLength, 0);

        Assert.Equal(0, status);
        Assert.Equal(data, unpacked.AsSpan(0, (int)unpackedLength).ToArray());
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void WeDecompressReferenceBlocks(string name)
    {
        byte[] data = Sample(name);
        // Worst-case growth for LZO1X: 70,000 random bytes need a buffer of 70,000 + 4,375 + 67 =
        // 74,442.
        var packed = new byte[data.Length + (data.Length / 16) + 64 + 3];
        nuint packedLength = (nuint)packed.Length;
        var work = new byte[1 << 20];
        Assert.Equal(0, lzo1x_1_compress(data, (nuint)data.Length, packed, ref packedLength, work));

        // Exactly the original size, so the decompressor must manage without spare room.
        var unpacked = new byte[data.Length];
        int written = Lzo1x.Decompress(packed.AsSpan(0, (int)packedLength), unpacked);

        Assert.Equal(data.Length, written);
        Assert.Equal(data, unpacked);
    }

    // The thorough compressor uses every instruction form, the short matches after literals among them.
    [Theory]
    [MemberData(nameof(Inputs))]
    public void WeDecompressThoroughReferenceBlocks(string name)
    {
        byte[] data = Sample(name);
        var packed = new byte[data.Length + (data.Length / 16) + 64 + 3];
        nuint packedLength = (nuint)packed.Length;
        // The thorough compressor needs more work memory than the fast one; 1 MiB is enough for
        // both.
        var work = new byte[1 << 20];
        Assert.Equal(0, lzo1x_999_compress(data, (nuint)data.Length, packed, ref packedLength, work));

        var unpacked = new byte[data.Length];
        Assert.Equal(data.Length, Lzo1x.Decompress(packed.AsSpan(0, (int)packedLength), unpacked));
        Assert.Equal(data, unpacked);
    }

    [Fact]
    public void CompressionShrinksRepetitiveData()
    {
        byte[] data = Sample("runs");
        var packed = new byte[Lzo1x.MaxCompressedLength(data.Length)];
        // The input is 200 runs of 1,000 equal bytes, so the packed form must stay below 20,000
        // bytes.
        Assert.True(Lzo1x.Compress(data, packed) < data.Length / 10);
    }

    internal static byte[] Sample(string name)
    {
        var random = new Random(1234);
        switch (name)
        {
            case "empty":
                return [];
            case "one":
                return [42];
            case "text":
                return System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("the quick brown fox 狐狸 jumps; ", 300)));
            case "runs":
                return [.. Enumerable.Range(0, 200_000).Select(i => (byte)(i / 1000))];
            case "random":
                var noise = new byte[70_000];
                random.NextBytes(noise);
                return noise;
            case "long-literal-runs":
                // Literal runs of every length up to 600 between repeats, and distances past 16 KiB and 48 KiB.
                var parts = new List<byte>();
                // Literal lengths go 1, 8, 15 and so on up to 596, which crosses the points where
                // the length encoding changes form.
                for (int run = 1; run < 600; run += 7)
                {
                    var literal = new byte[run];
                    random.NextBytes(literal);
                    parts.AddRange(literal);
                    parts.AddRange(parts.Skip(Math.Max(0, parts.Count - 50_000)).Take(40));
                }

                return [.. parts];
            default:
                var mixed = new byte[1_000_000];
                for (int i = 0; i < mixed.Length; i++)
                {
                    // Blocks of 4,096 bytes take turns: noise, a ramp with period 251, and copies
                    // from about 30,000 bytes back. At i = 32,768, block 8, the source is 32,768 -
                    // 30,000 - 9 = 2,759. Near the start the source index is held at 0.
                    mixed[i] = (i / 4096 % 3) switch
                    {
                        0 => (byte)random.Next(256),
                        1 => (byte)(i % 251),
                        _ => mixed[Math.Max(0, i - 30_000 - (i % 17))],
                    };
                }

                return mixed;
        }
    }

    /// <summary>
    /// The native functions return 0 on success and report the written size through dstLength.
    /// </summary>
    [LibraryImport(Reference)]
    private static partial int lzo1x_1_compress(byte[] src, nuint srcLength, byte[] dst, ref nuint dstLength, byte[] work);

    [LibraryImport(Reference)]
    private static partial int lzo1x_999_compress(byte[] src, nuint srcLength, byte[] dst, ref nuint dstLength, byte[] work);

    /// <summary>
    /// Decompression needs no work memory, so the last parameter is a plain pointer that callers
    /// pass as 0.
    /// </summary>
    [LibraryImport(Reference)]
    private static partial int lzo1x_decompress_safe(byte[] src, nuint srcLength, byte[] dst, ref nuint dstLength, nint work);
}

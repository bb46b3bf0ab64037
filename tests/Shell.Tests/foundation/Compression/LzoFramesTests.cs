/*
 * Tests the framed LZO format in memory and through the file helpers, using the inputs of
 * LzoAgainstReferenceTests. Beyond round trips, it feeds damaged frames to the decompressor, which
 * may fail only with InvalidDataException.
 */
using Vamtquist.Compression;

namespace Vamtquist.Tests.Foundation.Compression;

public sealed class LzoFramesTests
{
    [Theory]
    [InlineData("empty")]
    [InlineData("random")]
    [InlineData("mixed")]
    public void FramesRoundTrip(string name)
    {
        byte[] data = LzoAgainstReferenceTests.Sample(name);
        Assert.Equal(data, LzoFrames.Decompress(LzoFrames.Compress(data)));
    }

    [Fact]
    public void DamagedInputFailsAsInvalidDataOnly()
    {
        byte[] framed = LzoFrames.Compress(LzoAgainstReferenceTests.Sample("text"));
        var random = new Random(7);
        for (int trial = 0; trial < 2000; trial++)
        {
            // Even trials cut the data; Next stays below the length, so at least one byte is lost.
            // Odd trials work on a clone, which keeps the good frames intact.
            byte[] damaged = trial % 2 == 0 ? framed[..random.Next(framed.Length)] : (byte[])framed.Clone();
            if (trial % 2 == 1)
            {
                // Flips one bit, and only from index 12 on.
                int at = 12 + random.Next(damaged.Length - 12);
                damaged[at] ^= (byte)(1 << random.Next(8));
            }

            // A normal return is accepted too; any other exception type escapes and fails the
            // test.
            try
            {
                LzoFrames.Decompress(damaged);
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    [Fact]
    public void FilesCompressAndDecompressThroughTheHelpers()
    {
        using var folder = new TempFolder();
        byte[] data = LzoAgainstReferenceTests.Sample("mixed");
        string source = folder.Write("a.bin", data);

        Assert.True(ToolFunction.CompressFile(source, folder["a.lzo"]));
        Assert.True(ToolFunction.DeCompressFile(folder["a.lzo"], folder["b.bin"], true));
        Assert.Equal(data, File.ReadAllBytes(folder["b.bin"]));
        // A missing source is reported as false, not as an exception.
        Assert.False(ToolFunction.CompressFile(folder["missing"], folder["c"]));
    }
}

using System.Text;
using Vamtquist.StandIns.PcLibraries;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

/// <summary>Block compression through the compressor library's C entries.</summary>
public sealed class SnappyTests
{
    public SnappyTests() => PcNativeLibrary.Provide(SnappyUtils.LibraryName, SnappyStandIn.Lookup);

    public static TheoryData<byte[]> Blocks()
    {
        // The fixed seed gives the same noise on each run. The 70,000 random bytes hardly
        // compress, in contrast to the repeated text.
        var random = new Random(7);
        byte[] noise = new byte[70_000];
        random.NextBytes(noise);
        return new TheoryData<byte[]>(
            [1], Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("柘芩 trace line; ", 4000))), noise);
    }

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_block_comes_back_unchanged(byte[] data)
    {
        byte[] packed = SnappyUtils.SnappyCompress(data);

        Assert.NotEmpty(packed);
        Assert.Equal(data, SnappyUtils.SnappyDecompress(packed));
    }

    [Fact]
    public void Repeated_text_packs_small()
    {
        byte[] text = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("abcdefgh", 10_000)));

        // The text is 80,000 bytes, so the packed form may take 8,000 at most.
        Assert.InRange(SnappyUtils.SnappyCompress(text).Length, 1, text.Length / 10);
    }

    [Fact]
    public void A_corrupt_block_gives_nothing_after_one_warning()
    {
        using var log = new LogCapture();

        Assert.Empty(SnappyUtils.SnappyDecompress([0xff, 0xff, 0xff, 0xff, 0xff, 0x01, 0x02]));
        Assert.Single(log.OfKind(LogKind.Warning), line => line.Contains("[SnappyUtils]", StringComparison.Ordinal));
    }

    [Fact]
    public void Empty_input_does_not_reach_the_library_and_a_missing_library_gives_nothing()
    {
        PcNativeLibrary.Provide(SnappyUtils.LibraryName, null);
        SnappyUtils.Reset();
        using var log = new LogCapture();

        Assert.Empty(SnappyUtils.SnappyCompress([]));
        // The log is still empty here, so the empty block returned before the library was tried;
        // the warning counted below comes from the three-byte call.
        Assert.Empty(log.Entries);
        Assert.Empty(SnappyUtils.SnappyCompress([1, 2, 3]));
        Assert.Single(log.OfKind(LogKind.Warning));
    }
}

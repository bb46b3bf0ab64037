/*
 * Pins down the small file helpers: name hashing, fixed-width text, path pieces, byte inversion,
 * copying by file time, and XOR scrambling. Most checks compare with literal results, so a change
 * to a hash or a byte layout shows at once. The scrambler takes its key from the static
 * GameEnv.XorKey, which must be set before Encrypt or Decrypt is called.
 */
using System.Text;

namespace Vamtquist.Tests.Foundation.Helpers;

public sealed class FileHelperTests
{
    /// <summary>
    /// ABC must hash like abc, and a\b like a/b, so one file gets one hash however its path is
    /// written.
    /// </summary>
    [Theory]
    [InlineData("", 305419896u)]
    [InlineData("abc", 3989646898u)]
    [InlineData("ABC", 3989646898u)]
    [InlineData("a/b", 3989650569u)]
    [InlineData("a\\b", 3989650569u)]
    public void FileNameHashIgnoresCaseAndSlashKind(string text, uint hash)
    {
        Assert.Equal(hash, FileHelper.GetFileNameHash(text));
    }

    [Fact]
    public void FixedWidthTextsArePaddedOrRefused()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        FileHelper.WriteByteString(writer, Encoding.UTF8, "ab", 4);
        // Two bytes do not fit in a width of 1. The text is refused rather than cut, and the
        // stream below still holds only the first four bytes.
        var error = Assert.Throws<ArgumentException>(() => FileHelper.WriteByteString(writer, Encoding.UTF8, "ab", 1));

        writer.Flush();
        Assert.Equal([0x61, 0x62, 0, 0], bytes.ToArray());
        Assert.Equal("Too long string:'ab', writeCount:1", error.Message);
    }

    [Fact]
    public void PathPieces()
    {
        // Normalizing also lowers the case, besides turning backslashes into slashes.
        Assert.Equal("a/b/c.txt", FileHelper.PathNormalize("A\\B/C.TXT"));
        Assert.Equal("c.txt", FileHelper.GetFileName("a/b/c.txt", '/'));
        Assert.Equal("c", FileHelper.GetFileNameWithoutExtention("a/b/c.txt", '/'));
        Assert.Equal("a/b", FileHelper.GetDirectoryName("a/b/c.txt"));
    }

    [Fact]
    public void InversionIsItsOwnInverse()
    {
        // Each byte b becomes 255 - b, so doing it twice gives b back.
        Assert.Equal([255, 254, 0], FileHelper.EncryptBytes([0, 1, 255]));
        Assert.Equal([0, 1, 255], FileHelper.DecryptBytes([255, 254, 0]));
    }

    [Fact]
    public void CopyFileSkipsANewerDestination()
    {
        using var folder = new TempFolder();
        string source = folder.Write("src.txt", "new");
        string target = folder.Write("dst.txt", "kept");
        // The target was written just now, so this old time makes the source the older file and
        // the copy is skipped.
        File.SetLastWriteTime(source, new DateTime(2020, 1, 1));
        // The destination comes first in both copy helpers.
        DirectoryHelper.CopyFile(target, source);
        Assert.Equal("kept", File.ReadAllText(target));

        // Now the target is the older one, and the same call overwrites it.
        File.SetLastWriteTime(target, new DateTime(2019, 1, 1));
        DirectoryHelper.CopyFile(target, source);
        Assert.Equal("new", File.ReadAllText(target));
    }

    [Fact]
    public void CopyDirectoryCopiesTheSourcesFiles()
    {
        using var folder = new TempFolder();
        folder.Write("src/a.txt", "a");
        DirectoryHelper.CopyDirectory(folder["dst"], folder["src"]);
        Assert.Equal("a", File.ReadAllText(folder["dst/a.txt"]));
    }

    [Fact]
    public void ScramblingUsesTheKeyByIndexInTheWholeArray()
    {
        byte[] key = [1, 2, 4];
        byte[] bytes = [0, 0, 0, 0, 0];
        // Covers two bytes from offset 2. The key index is the array index modulo 3, so byte 2
        // takes key[2] = 4 and byte 3 takes key[0] = 1; counting from the offset would give 1 and
        // 2.
        KXorUtils.XorBytes(key, 3, ref bytes, 2, 2);
        Assert.Equal([0, 0, 4, 1, 0], bytes);

        GameEnv.XorKey = "北风卷地";
        byte[] text = Encoding.UTF8.GetBytes("secret");
        KXorUtils.Encrypt(ref text);
        KXorUtils.Decrypt(ref text);
        Assert.Equal("secret", Encoding.UTF8.GetString(text));
    }

    [Fact]
    public void NoScramblerKeyIsBuiltInSoScramblingWithoutTheSettingIsRefused()
    {
        byte[] bytes = [1, 2, 3];

        Assert.Throws<ArgumentOutOfRangeException>(() => KXorUtils.Encrypt(ref bytes));
        // The refusal comes before any byte is changed.
        Assert.Equal([1, 2, 3], bytes);
    }

    [Fact]
    public void TheScramblersKeyIsTheConfigurationsSetting()
    {
        GameEnv.XorKey = "AB";
        byte[] bytes = [0, 0, 0];
        KXorUtils.Encrypt(ref bytes);
        // XOR with zero shows the key itself: A, B, then A again as the two-byte key wraps round.
        Assert.Equal([0x41, 0x42, 0x41], bytes);
    }
}

/*
 * Covers the salted and plain digests of Md5Helper, the MergedStream that reads two streams as
 * one, and what DiskHelp answers when the Java side has no matching method. Expected digests come
 * from the platform's MD5 over text with the salt already appended.
 */
using System.Security.Cryptography;
using System.Text;
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class Md5HelperTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public Md5HelperTests() => UpdaterSetup.Ensure();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_salt_is_hashed_after_the_data_and_an_empty_salt_is_none()
    {
        // The non-ASCII character makes the digests agree only if strings are hashed as UTF-8.
        string path = _folder.Write("data.bin", "hello 周");
        string plain = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes("hello 周")));
        string salted = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes("hello 周salt")));

        Assert.Equal((plain, plain, salted), (Md5Helper.Md5File(path, null), Md5Helper.Md5File(path, ""),
            Md5Helper.Md5File(path, "salt")));
        Assert.Equal((plain, salted), (Md5Helper.Md5String("hello 周", null), Md5Helper.Md5String("hello 周", "salt")));
    }

    [Fact]
    public void A_missing_file_fails_to_the_caller() =>
        Assert.Throws<FileNotFoundException>(() => Md5Helper.Md5File(_folder["none"], "salt"));

    [Fact]
    public void A_merged_stream_reads_across_its_two_parts_and_refuses_writes()
    {
        using var merged = new MergedStream(new MemoryStream([1, 2, 3]), new MemoryStream([4, 5]));
        byte[] buffer = new byte[4];

        // One call has to cross the seam, taking 3 bytes from the first part and 1 from the
        // second.
        Assert.Equal(4, merged.Read(buffer, 0, 4));
        Assert.Equal([1, 2, 3, 4], buffer);
        Assert.Equal((5L, 4L), (merged.Length, merged.Position));
        // Three bytes are asked for but one is left, so 1 is returned, and it lands at offset 1.
        Assert.Equal(1, merged.Read(buffer, 1, 3));
        Assert.Equal(5, buffer[1]);
        Assert.Equal("Merged stream not support write!",
            Assert.Throws<NotSupportedException>(() => merged.Write(buffer, 0, 1)).Message);
        Assert.False(merged.CanWrite);
    }

    [Theory]
    [InlineData(0, SeekOrigin.Begin, new byte[] { 1, 2, 3, 4, 5 })]
    [InlineData(2, SeekOrigin.Begin, new byte[] { 3, 4, 5 })]
    [InlineData(3, SeekOrigin.Begin, new byte[] { 4, 5 })]
    [InlineData(-1, SeekOrigin.End, new byte[] { 5 })]
    public void A_merged_stream_seeks_across_its_two_parts(long offset, SeekOrigin origin, byte[] expected)
    {
        using var merged = new MergedStream(new MemoryStream([1, 2, 3]), new MemoryStream([4, 5]));
        // Leaves the position inside the second part, so that a seek back to 0 or 2 has to rewind
        // both parts.
        merged.ReadExactly(new byte[4], 0, 4);

        // Offset 3 is exactly the first byte of the second part; -1 from the end lands on 4.
        long at = merged.Seek(offset, origin);
        byte[] rest = new byte[8];
        int read = merged.Read(rest, 0, rest.Length);

        // The position follows from what is left to read: with one byte expected it is 5 - 1 = 4.
        Assert.Equal(5 - expected.Length, at);
        Assert.Equal(expected, rest[..read]);
        Assert.Equal(5L, merged.Position);
    }

    [Fact]
    public void Without_the_java_helper_the_free_space_is_assumed_and_the_failure_logged()
    {
        // Other tests install the phone, whose helper answers; a class without the method stands for none.
        JavaBridge.Register(new JavaClassDefinition("com.qorv.vamtquist.AndroidHelper"));
        try
        {
            Assert.Equal(10000, DiskHelp.GetFreeDiskSpaceMB());
        }
        finally
        {
            // The registration is shared between tests, so the working helper is put back even
            // when the assertion fails.
            Vamtquist.StandIns.Phone.PhoneStandIn.Install();
        }

        Assert.Contains("[Updater] GetFreeDiskSpaceMB Failed! ", PatchLog.Text());
    }
}

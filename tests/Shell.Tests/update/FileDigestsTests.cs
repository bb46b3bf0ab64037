/*
 * Checks that FileDigests.Md5File answers for the file as it is on disk, even when ReadAhead took
 * a digest earlier and the file has changed or gone since. The expected values are computed here
 * with the platform's MD5, as upper-case hex.
 */
using System.Security.Cryptography;
using System.Text;
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class FileDigestsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_digest_read_ahead_is_the_one_of_the_file_as_it_stands()
    {
        string path = _folder.Write("a.bundle", "first");
        FileDigests.ReadAhead(path);

        Assert.Equal(Digest("first"), FileDigests.Md5File(path));
        // Asked a second time, so the answer must not depend on a digest that the first call may
        // have used up.
        Assert.Equal(Digest("first"), FileDigests.Md5File(path));
    }

    /// <summary>
    /// The first body is as long as the old one, so the length alone cannot reveal the change.
    /// </summary>
    [Theory]
    [InlineData("other")]
    [InlineData("a longer body")]
    public void A_file_written_after_its_digest_was_read_ahead_is_read_again(string body)
    {
        string path = _folder.Write("a.bundle", "first");
        FileDigests.ReadAhead(path);
        File.WriteAllText(path, body);
        // The write time is moved on so that it differs even if both writes fall within one tick
        // of the file system's clock.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(2));

        Assert.Equal(Digest(body), FileDigests.Md5File(path));
    }

    [Fact]
    public void A_file_gone_after_its_digest_was_read_ahead_fails_as_an_unread_one()
    {
        string path = _folder.Write("a.bundle", "first");
        FileDigests.ReadAhead(path);
        File.Delete(path);

        Assert.Throws<FileNotFoundException>(() => FileDigests.Md5File(path));
        // Reading ahead a missing file does not throw; the failure shows when the digest is asked
        // for.
        FileDigests.ReadAhead(_folder["none"]);
        Assert.Throws<FileNotFoundException>(() => FileDigests.Md5File(_folder["none"]));
    }

    private static string Digest(string body) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(body)));
}

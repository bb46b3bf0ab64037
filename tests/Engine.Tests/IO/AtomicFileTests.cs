/*
 * Checks that AtomicFile replaces a file as a whole, keeps the old contents when the write fails
 * and creates missing folders, with a temporary folder for each test.
 */
namespace Vamtquist.Engine.Tests.IO;

public sealed class AtomicFileTests
{
    [Fact]
    public void A_write_replaces_the_file_and_leaves_nothing_beside_it()
    {
        using var folder = new TempFolder();
        string path = folder.Write("data.bin", "old");

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        // The target must be the only file left, so a temporary file used on the way would be
        // noticed.
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_file_whole()
    {
        using var folder = new TempFolder();
        string path = folder.Write("data.bin", "old contents");

        var failure = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            // Some bytes go out before the failure, so writing straight into the target would
            // already have damaged the old contents.
            stream.Write("partial"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", failure.Message);
        Assert.Equal("old contents", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_write_makes_the_missing_folders()
    {
        using var folder = new TempFolder();
        string path = folder["a/b/data.bin"];

        AtomicFile.WriteAllBytes(path, [1, 2, 3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }
}

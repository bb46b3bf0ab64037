/*
 * Checks which files KUpdaterMgr.RemoveLeftovers deletes from a folder that mixes patch files with
 * the player's, and that AtomicFile.IsTemporary recognises the names AtomicFile.Write uses. The
 * time passed in matters only to the player's temporary files: those written after it are kept.
 */
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class LeftoverTests : IDisposable
{
    /// <summary>
    /// 32 hex digits, the form a temporary name must contain; ".town.not-random.tmp" below lacks it
    /// and is kept.
    /// </summary>
    private const string Random = "0123456789abcdef0123456789abcdef";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_next_start_removes_what_a_killed_write_left_of_patch_files_and_nothing_of_the_player_s()
    {
        string[] leftovers =
        [
            $".PatchFileList.json.{Random}.tmp",
            $"Setting/.a.txt.part.{Random}.tmp",
            "Setting/a.txt.part",
            $"Bundles/Android/maps/.town.{Random}.tmp",
            "LOGO.mp4.part",
            $".preferences.json.{Random}.tmp",
            $"logs/Client/.client.log.{Random}.tmp",
        ];
        // Finished files and near misses. The .part ending marks a leftover for patch files, but
        // preferences.json.part is the player's and stays.
        string[] kept =
        [
            "PatchFileList.json",
            "Setting/a.txt",
            "Bundles/Android/maps/town",
            "preferences.json",
            "logs/Client/client.log",
            "preferences.json.part",
            ".town.not-random.tmp",
            "Setting/notes.tmp",
        ];
        foreach (string path in (string[])[.. leftovers, .. kept])
        {
            _folder.Write(path, "x");
        }

        // A limit one minute ahead makes every file count as older than the start.
        KUpdaterMgr.RemoveLeftovers(_folder.Path, DateTime.UtcNow.AddMinutes(1));

        Assert.All(leftovers, path => Assert.False(File.Exists(_folder[path]), path));
        Assert.All(kept, path => Assert.True(File.Exists(_folder[path]), path));
    }

    [Fact]
    public void A_player_s_temporary_file_written_since_the_start_may_be_a_write_under_way_and_is_kept()
    {
        string player = _folder.Write($".preferences.json.{Random}.tmp", "x");
        string patch = _folder.Write($"Setting/.a.txt.{Random}.tmp", "x");

        // A limit one minute back makes both files newer than the start, so only whose file it is
        // decides.
        KUpdaterMgr.RemoveLeftovers(_folder.Path, DateTime.UtcNow.AddMinutes(-1));

        Assert.True(File.Exists(player));
        Assert.False(File.Exists(patch));
    }

    [Fact]
    public void The_temporary_name_of_an_atomic_write_is_known_as_such()
    {
        string target = _folder["Setting/b.txt"];
        AtomicFile.Write(target, stream =>
        {
            // Looked up while the write is still under way, the only moment at which the temporary
            // file can be seen.
            string temporary = Assert.Single(Directory.GetFiles(_folder["Setting"], ".*"));
            Assert.True(AtomicFile.IsTemporary(Path.GetFileName(temporary), out string of));
            Assert.Equal("b.txt", of);
            stream.WriteByte(1);
        });

        Assert.False(AtomicFile.IsTemporary("b.txt", out _));
    }
}

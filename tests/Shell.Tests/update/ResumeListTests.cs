/*
 * Tests how an interrupted download is picked up from the file "downloaded", which holds one line
 * per finished file: path, tab, digest. UpdateListByDownloadList checks each line against the
 * remote list and the file on disk, copies the accepted entries into the local list and saves that
 * list. The constructor prepares a local list of version 2, a remote list of version 3 and the
 * remote files in a temporary folder. The updater is the shared KUpdaterMgr.Instance, so folder
 * and lists must be set again for each test.
 */
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class ResumeListTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly KUpdaterMgr _updater = KUpdaterMgr.Instance;

    public ResumeListTests()
    {
        UpdaterSetup.Ensure();
        _updater.UsePersistentFolder(_folder.Path);
        // a.txt has an older digest here and local-only.txt is missing from the remote list, so a
        // merge can be seen to replace the one and leave the other alone.
        _updater.patchFileList = List(2, ("kept.txt", "00"), ("a.txt", "aa-old"), ("local-only.txt", "11"));
        _updater.remotePatchFileList = List(3, ("a.txt", "aa"), ("b.txt", "bb"), ("c.txt", "cc"), ("d.txt", "dd"));

        // Every remote file is on disk with its listed size, as a verified download leaves it.
        foreach (string path in _updater.remotePatchFileList.FileList!.Keys)
        {
            _folder.Write(path, "x");
        }
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_lines_of_a_remote_path_with_its_exact_digest_are_taken_and_the_list_is_saved()
    {
        // Two lines count: the first for a.txt, and the last for d.txt although it lacks a line
        // end. The others fail in turn by a trailing space after bb, CC in the wrong case, a path
        // the remote list lacks, a third field, no text, and no digest.
        _folder.Write("downloaded", "a.txt\taa\nb.txt\tbb \r\nc.txt\tCC\nlocal-only.txt\t11\nd.txt\tdd\tx\n\nc.txt\r\n" +
            KUpdaterMgr.DownloadListLine("d.txt", "dd").TrimEnd('\n'));

        _updater.UpdateListByDownloadList();

        Dictionary<string, PatchFile> files = _updater.patchFileList!.FileList!;
        // Replacing a.txt keeps its place in the order, and d.txt is added at the end. The taken
        // entry is the remote one, hence ver 3.
        Assert.Equal(["kept.txt", "a.txt", "local-only.txt", "d.txt"], files.Keys);
        Assert.Equal(("aa", 3), (files["a.txt"].MD5, files["a.txt"].ver));
        Assert.Equal("11", files["local-only.txt"].MD5);
        var saved = new PatchFileList();
        saved.Unmarshal(File.ReadAllText(_folder["PatchFileList.json"]));
        Assert.Equal(files.Keys, saved.FileList!.Keys);
        // The merge takes over single files but leaves the list's own version at 2, because b.txt
        // and c.txt of version 3 are still to be fetched.
        Assert.Equal(2, saved.UpdateVersion);
        Assert.True(File.Exists(_folder["downloaded"]), "the download recreates the resume list itself");
    }

    // The line says the file was verified; the disk says otherwise. Not taken: the file is fetched again.
    [Theory]
    [InlineData("gone")]
    [InlineData("shorter")]
    [InlineData("longer")]
    [InlineData("a folder")]
    public void A_line_whose_file_is_missing_or_of_another_size_is_not_taken(string disk)
    {
        // Deleting first is the whole setup for "gone", which has no case in the switch, and it
        // frees the name for the folder case. The other two leave 0 or 2 bytes where the list says
        // 1.
        File.Delete(_folder["b.txt"]);
        switch (disk)
        {
            case "shorter":
                _folder.Write("b.txt", "");
                break;
            case "longer":
                _folder.Write("b.txt", "xx");
                break;
            case "a folder":
                Directory.CreateDirectory(_folder["b.txt"]);
                break;
        }

        // The good a.txt line is the control: one bad line must not stop the others from being
        // taken.
        _folder.Write("downloaded", "a.txt\taa\nb.txt\tbb\n");

        _updater.UpdateListByDownloadList();

        Dictionary<string, PatchFile> files = _updater.patchFileList!.FileList!;
        Assert.Equal("aa", files["a.txt"].MD5);
        Assert.False(files.ContainsKey("b.txt"));
    }

    // Random bytes, a line cut in its digest, nothing at all: no file is taken on their word.
    [Theory]
    [InlineData(new byte[] { 0x61, 0x2e, 0x74, 0x78, 0x74, 0x09, 0xff, 0xfe, 0x00, 0x0a, 0x9c, 0x09, 0x09 })]
    [InlineData(new byte[] { 0x62, 0x2e, 0x74, 0x78, 0x74, 0x09, 0x62 })]
    [InlineData(new byte[0])]
    public void A_damaged_resume_list_takes_no_file(byte[] contents)
    {
        _folder.Write("downloaded", contents);

        _updater.UpdateListByDownloadList();

        Assert.Equal(["kept.txt", "a.txt", "local-only.txt"], _updater.patchFileList!.FileList!.Keys);
        Assert.Equal("aa-old", _updater.patchFileList.FileList["a.txt"].MD5);
    }

    [Fact]
    public void On_a_full_disk_the_merge_stays_in_memory_and_the_list_on_disk_stays_whole()
    {
        using var disk = new SmallDisk(_folder["disk"], kilobytes: 64);
        _updater.UsePersistentFolder(disk.Path);
        _updater.patchFileList!.Marshal2File(disk["PatchFileList.json"]);
        string before = File.ReadAllText(disk["PatchFileList.json"]);
        File.WriteAllText(disk["downloaded"], "b.txt\tbb\n");
        File.WriteAllText(disk["b.txt"], "x");
        // The disk is filled only after the lists and b.txt are written, since those writes need
        // room themselves.
        disk.Fill();
        // A digest of 200,000 characters makes the list larger than the whole 64 KB disk, so
        // saving it must fail whatever space is left.
        _updater.patchFileList.FileList!["big.txt"] = new PatchFile { MD5 = new string('0', 200_000) };

        _updater.UpdateListByDownloadList();

        Assert.Equal("bb", _updater.patchFileList.FileList["b.txt"].MD5);
        Assert.Equal(before, File.ReadAllText(disk["PatchFileList.json"]));
    }

    [Fact]
    public void Without_a_resume_list_nothing_is_written_and_clearing_deletes_it()
    {
        // The constructor writes no PatchFileList.json, so its absence afterwards proves that no
        // save took place.
        _updater.UpdateListByDownloadList();
        Assert.False(File.Exists(_folder["PatchFileList.json"]));

        _folder.Write("downloaded", "a.txt\taa\n");
        _updater.ClearDownloadList();
        Assert.False(File.Exists(_folder["downloaded"]));
    }

    /// <summary>
    /// The digests are short labels, not hashes of the content: the merge compares them as text and
    /// checks only the size on disk. Size 1 must therefore match the single "x" the constructor
    /// writes.
    /// </summary>
    private static PatchFileList List(int version, params (string Path, string Md5)[] files)
    {
        var list = new PatchFileList { MainVersion = "1.0.0", UpdateVersion = version, FileList = [] };
        foreach ((string path, string md5) in files)
        {
            list.FileList[path] = new PatchFile { MD5 = md5, size = 1, ver = version };
        }

        return list;
    }
}

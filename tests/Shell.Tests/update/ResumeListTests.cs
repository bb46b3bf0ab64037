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
        _updater.patchFileList = List(2, ("kept.txt", "00"), ("a.txt", "aa-old"), ("local-only.txt", "11"));
        _updater.remotePatchFileList = List(3, ("a.txt", "aa"), ("b.txt", "bb"), ("c.txt", "cc"), ("d.txt", "dd"));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_lines_of_a_remote_path_with_its_exact_digest_are_taken_and_the_list_is_saved()
    {
        _folder.Write("downloaded", "a.txt\taa\nb.txt\tbb \r\nc.txt\tCC\nlocal-only.txt\t11\nd.txt\tdd\tx\n\nc.txt\r\n" +
            KUpdaterMgr.DownloadListLine("d.txt", "dd").TrimEnd('\n'));

        _updater.UpdateListByDownloadList();

        Dictionary<string, PatchFile> files = _updater.patchFileList!.FileList!;
        Assert.Equal(["kept.txt", "a.txt", "local-only.txt", "d.txt"], files.Keys);
        Assert.Equal(("aa", 3), (files["a.txt"].MD5, files["a.txt"].ver));
        Assert.Equal("11", files["local-only.txt"].MD5);
        var saved = new PatchFileList();
        saved.Unmarshal(File.ReadAllText(_folder["PatchFileList.json"]));
        Assert.Equal(files.Keys, saved.FileList!.Keys);
        Assert.Equal(2, saved.UpdateVersion);
        Assert.True(File.Exists(_folder["downloaded"]), "the download recreates the resume list itself");
    }

    [Fact]
    public void Without_a_resume_list_nothing_is_written_and_clearing_deletes_it()
    {
        _updater.UpdateListByDownloadList();
        Assert.False(File.Exists(_folder["PatchFileList.json"]));

        _folder.Write("downloaded", "a.txt\taa\n");
        _updater.ClearDownloadList();
        Assert.False(File.Exists(_folder["downloaded"]));
    }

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

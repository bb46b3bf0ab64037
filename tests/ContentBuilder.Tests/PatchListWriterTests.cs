using WexoUpdater;

namespace Vamtquist.ContentBuilder.Tests;

public sealed class PatchListWriterTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public PatchListWriterTests()
    {
        _content.Write("files.json", """{"copy": [{"from": "tables", "to": "Setting"}]}""");
        _content.Write("tables/npc.txt", "1\tGuard");
        _content.Write("tables/map.txt", "plains");
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_build_lists_every_built_file_with_its_lower_case_digest_and_size()
    {
        Assert.Empty(_content.Build().Errors);

        PatchFileList list = Read();
        Assert.Equal(("1.0.0", 1), (list.MainVersion, list.UpdateVersion));
        PatchFile npc = list.FileList!["Setting/npc.txt"];
        Assert.Equal((Md5Helper.Md5String("1\tGuard", null).ToLowerInvariant(), 7, 1), (npc.MD5, npc.size, npc.ver));
        Assert.Contains("Bundles/Android/Android", list.FileList.Keys);
    }

    [Fact]
    public void The_patch_version_changes_only_with_the_content_and_unchanged_files_keep_theirs()
    {
        _content.Build();
        string first = File.ReadAllText(_content.Built("patches/PatchFileList.json"));

        _content.Build();
        Assert.Equal(first, File.ReadAllText(_content.Built("patches/PatchFileList.json")));

        _content.Write("tables/map.txt", "forest");
        _content.Build();
        PatchFileList changed = Read();
        Assert.Equal(2, changed.UpdateVersion);
        Assert.Equal((2, 1), (changed.FileList!["Setting/map.txt"].ver, changed.FileList["Setting/npc.txt"].ver));

        File.Delete(_content.Built("Setting/npc.txt"));
        File.Delete(Path.Combine(_content.Source, "tables/npc.txt"));
        _content.Build();
        Assert.Equal(3, Read().UpdateVersion);
        Assert.DoesNotContain("Setting/npc.txt", Read().FileList!.Keys);
    }

    private PatchFileList Read()
    {
        var list = new PatchFileList();
        list.Unmarshal(File.ReadAllText(_content.Built("patches/PatchFileList.json")));
        Assert.True(list.isDone);
        return list;
    }
}

/*
 * Builds a small content folder and reads back the patch lists that the build writes. The served
 * list lies under patches, and the installed one at the top of the output. Each test gets a fresh
 * fixture with two tables that files.json copies to Setting, and repeated builds in one test share
 * its output, which is how versions can rise from build to build.
 */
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
        // A failed build could leave no list or a stale one, so errors are ruled out before
        // reading.
        Assert.Empty(_content.Build().Errors);

        PatchFileList list = Read();
        Assert.Equal(("1.0.0", 1), (list.MainVersion, list.UpdateVersion));
        PatchFile npc = list.FileList!["Setting/npc.txt"];
        // The size is 7 because "1", the tab and "Guard" take 1 + 1 + 5 bytes. The comparison is
        // case-sensitive, so the expected digest is lowered first.
        Assert.Equal((Md5Helper.Md5String("1\tGuard", null).ToLowerInvariant(), 7, 1), (npc.MD5, npc.size, npc.ver));
        Assert.Contains("Bundles/Android/Android", list.FileList.Keys);
    }

    [Fact]
    public void The_patch_version_changes_only_with_the_content_and_unchanged_files_keep_theirs()
    {
        _content.Build();
        string first = File.ReadAllText(_content.Built("patches/PatchFileList.json"));

        _content.Build();
        // The whole text is compared, so a rebuild of the same content may not alter any part of
        // the list.
        Assert.Equal(first, File.ReadAllText(_content.Built("patches/PatchFileList.json")));

        _content.Write("tables/map.txt", "forest");
        _content.Build();
        PatchFileList changed = Read();
        Assert.Equal(2, changed.UpdateVersion);
        // Only the map's text changed, so it takes the new list version 2 while the npc table
        // stays at 1.
        Assert.Equal((2, 1), (changed.FileList!["Setting/map.txt"].ver, changed.FileList["Setting/npc.txt"].ver));

        // Both the built copy and its source go, so neither can bring the entry back. A removal
        // alone must still raise the version, here from 2 to 3.
        File.Delete(_content.Built("Setting/npc.txt"));
        File.Delete(Path.Combine(_content.Source, "tables/npc.txt"));
        _content.Build();
        Assert.Equal(3, Read().UpdateVersion);
        Assert.DoesNotContain("Setting/npc.txt", Read().FileList!.Keys);
    }

    [Fact]
    public void The_install_is_one_version_behind_and_lacks_the_held_back_files_and_optional_archives()
    {
        // Both entries act as path prefixes: "Setting/map" holds back Setting/map.txt but not
        // Setting/npc.txt.
        _content.Write("patch.json", """{"optional": ["Bundles/Android/"], "patched": ["Setting/map"]}""");

        Assert.Empty(_content.Build().Errors);

        PatchFileList served = Read();
        PatchFileList installed = Read("PatchFileList.json");
        Assert.Equal((served.UpdateVersion - 1, served.MainVersion), (installed.UpdateVersion, installed.MainVersion));
        Assert.Contains("Setting/map.txt", served.FileList!.Keys);
        Assert.Contains("Setting/npc.txt", installed.FileList!.Keys);
        Assert.DoesNotContain("Setting/map.txt", installed.FileList.Keys);
        Assert.Contains("Bundles/Android/Android", served.OptionalPatchFileList!.Keys);
        Assert.DoesNotContain("Bundles/Android/Android", served.FileList.Keys);
        // Optional archives are named in both lists, in the same order, apart from the regular
        // files.
        Assert.Equal(served.OptionalPatchFileList.Keys, installed.OptionalPatchFileList!.Keys);
    }

    /// <summary>
    /// Unmarshal's outcome is read from isDone, so a list that did not load fails here and not in a
    /// later, less clear assertion.
    /// </summary>
    private PatchFileList Read(string path = "patches/PatchFileList.json")
    {
        var list = new PatchFileList();
        list.Unmarshal(File.ReadAllText(_content.Built(path)));
        Assert.True(list.isDone);
        return list;
    }
}

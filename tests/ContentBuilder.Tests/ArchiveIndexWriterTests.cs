/*
 * Writes an archive index from hand-made plans and reads it back through the engine's table
 * loaders. Plan builds the input without touching source files, ArchiveIndexWriter.Write puts the
 * index under a temporary folder, and the test joins two tables to recover each asset's archive
 * and type. The rows hold only numbers for names, so the string table has to be loaded before they
 * can be resolved.
 */
using Vamtquist.ContentBuilder.Building;
using Vamtquist.ContentBuilder.Descriptions;
using Vamtquist.Engine;

namespace Vamtquist.ContentBuilder.Tests;

public sealed class ArchiveIndexWriterTests
{
    private static ArchivePlan Plan(string name, bool builtin, params (string Name, string Kind)[] assets)
    {
        var planned = new List<PlannedAsset>();
        foreach (var (asset, kind) in assets)
        {
            planned.Add(new PlannedAsset(asset, kind, "", "", new AssetGroup()));
        }

        return new ArchivePlan(new ArchiveDescription { Builtin = builtin }, name, planned) { Output = "Bundles/Android/" + name };
    }

    [Fact]
    public void The_index_finds_each_asset_in_its_archive_with_the_archive_kind()
    {
        using var folder = new TempFolder();
        List<ArchivePlan> plans =
        [
            Plan("ui/atlas/common", false, ("assets/game/ui/common/button.png", AssetKinds.Sprite)),
            Plan("shaders", false, ("assets/game/shaders/sprite.shader", AssetKinds.Shader)),
            Plan("maps/town", false, ("assets/game/maps/town.scene", AssetKinds.Scene)),
            Plan("other", false, ("assets/game/other/flag.template", AssetKinds.Template), ("assets/game/other/a.txt", AssetKinds.Text)),
            Plan("ui/main", false, ("assets/game/ui/main/panel.material", AssetKinds.Material)),
            Plan("builtin", true, ("InternalRes/Icon", AssetKinds.Sprite)),
        ];

        ArchiveIndexWriter.Write(folder.Path, "Android", plans);

        var strings = TabStr.Loader.Load(folder["Setting/FileAbInfoStr_Android.txt"]);
        var found = new Dictionary<string, (string Archive, AbType Type)>();
        foreach (TabLoader.Row row in TabLoader.Load(folder["Setting/FileAbInfoSetting_Android.txt"]))
        {
            // A path is stored as two string numbers, one for its folder and one for its file
            // name, and GetPath joins them again. The result lacks the leading assets/game/ of the
            // planned name.
            string path = strings.GetPath(row.GetInt("PathN"), row.GetInt("FileN"))!;
            found[path] = (strings.GetStr(row.GetInt("AbNameN"))!, (AbType)row.GetInt("AbType"));
            // Seven assets are planned, but the one in the builtin archive gets no row. Each row
            // repeats the total, 6.
            Assert.Equal(6, row.GetInt("LineCount"));
        }

        Assert.Equal(("ui/atlas/common", AbType.atlas), found["ui/common/button.png"]);
        Assert.Equal(("shaders", AbType.shader), found["shaders/sprite.shader"]);
        Assert.Equal(("maps/town", AbType.scene), found["maps/town.scene"]);
        // The type belongs to the archive, not the asset: a.txt is text, yet reports template like
        // flag.template beside it.
        Assert.Equal(("other", AbType.template), found["other/a.txt"]);
        Assert.Equal(("ui/main", AbType.common), found["ui/main/panel.material"]);
        Assert.Equal(6, found.Count);
        Assert.True(File.Exists(folder["Res/pack.idx"]));
        Assert.True(File.Exists(folder["Res/pack0.dat"]));
    }
}

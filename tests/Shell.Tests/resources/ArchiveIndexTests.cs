/*
 * Covers the index that maps asset paths to archives, and the dependency lookup of BundleManager.
 * ResourceContent.Use prepares the content before each test touches it. The index is static state
 * shared between tests, so the one that damages it must rebuild it before it ends.
 */
namespace Vamtquist.Tests.Resources;

public sealed class ArchiveIndexTests
{
    [Theory]
    [InlineData("ui/panel/frame.texture", "ui/panel")]
    [InlineData("UI/Panel/Frame.TEXTURE", "ui/panel")]
    [InlineData("ui/panel/missing.texture", "")]
    public void An_asset_path_finds_its_archive_whatever_its_case(string asset, string archive)
    {
        ResourceContent.Use();
        Assert.Equal(archive, BundleManager.GetBundlePathFromAssetPath(asset));
    }

    [Fact]
    public void A_damaged_index_deletes_the_persistent_resources_and_stops_the_start_outside_development()
    {
        ResourceContent.Use();
        string persistentTable = Path.Combine(GameEnv.GetPersistent(), "Setting", "FileAbInfoStr_Android.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(persistentTable)!);
        // Both rows carry the index 0 and the second holds "bad" in place of a number, which is
        // enough to make InitIndex fail.
        File.WriteAllText(persistentTable, "Idx\tStr\n0\t1\n0\tbad\n");
        Directory.CreateDirectory(ResourceDef.PersistentResPath);
        File.WriteAllText(ResourceDef.PersistentResPath + "patched.txt", "x");
        using var log = new ResourceLog();
        try
        {
            GameEnv.IsDevMode = false;
            Assert.False(ResourceModule.InitIndex(out string? failure));
            Assert.NotNull(failure);
            Assert.True(log.Has("初始化资源加载错误:"));
            Assert.False(Directory.Exists(ResourceDef.PersistentResPath));

            // The test has not mended the table in between, yet development mode lets the start go
            // on.
            GameEnv.IsDevMode = true;
            Assert.True(ResourceModule.InitIndex(out _));
        }
        finally
        {
            // The damaged table must be gone before Init, which then builds the index anew; the
            // last assertion proves that lookups work again.
            File.Delete(persistentTable);
            BundleManager.Init();
        }

        Assert.Equal("ui/panel", BundleManager.GetBundlePathFromAssetPath(ResourceContent.PanelAsset));
    }

    [Fact]
    public void Dependencies_come_from_the_manifest_without_the_archive_itself()
    {
        ResourceContent.Use();
        Assert.Equal(["tex/base"], BundleManager.GetAllDependencies("ui/panel")!);
        // No dependencies is answered with null, not an empty list, and so is an empty path.
        Assert.Null(BundleManager.GetAllDependencies("tex/base"));
        Assert.Null(BundleManager.GetAllDependencies(""));
    }
}

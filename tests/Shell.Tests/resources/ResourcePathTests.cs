/*
 * Checks how a relative archive path is turned into a full one and which copy is chosen. The
 * returned number tells the source: 2 for a file in the persistent folder, 1 for the installed
 * one, 0 for no path. The first test goes on to load an asset through that choice, so it has to
 * empty the resource cache and delete its file before it ends.
 */
namespace Vamtquist.Tests.Resources;

public sealed class ResourcePathTests
{
    [Fact]
    public void A_persistent_copy_wins_over_the_installed_one()
    {
        ResourceContent.Use();
        string relative = "Bundles/Android/prefer/one";
        Assert.Equal(1, ResourceDef.GetResourceFullPath(relative, false, out string? installed));
        Assert.Equal(ResourceContent.Installed.Replace('\\', '/') + "/" + relative, installed);

        string persistent = Path.Combine(GameEnv.GetPersistent(), relative);
        TestArchives.WriteText(persistent, "prefer/one", ("assets/game/" + ResourceContent.PreferAsset, "persistent"));
        try
        {
            // Same relative path as before; the file just written is what turns the result from 1
            // to 2.
            Assert.Equal(2, ResourceDef.GetResourceFullPath(relative, false, out string? found));
            Assert.Equal(persistent, found);

            // The persistent archive holds the same asset name with other text, so the text shows
            // which archive was opened.
            var text = Assert.IsType<TextAsset>(ResourceModule.LoadResourceSync(ResourceContent.PreferAsset));
            Assert.Equal("persistent", text.Text);
        }
        finally
        {
            // Unload first, so neither the cached asset nor its bundle outlives the file it came
            // from.
            UnloadPreferred();
            File.Delete(persistent);
        }
    }

    [Fact]
    public void An_empty_path_resolves_to_nothing_and_says_so()
    {
        using var log = new LogCapture();
        Assert.Equal(0, ResourceDef.GetResourceFullPath("", false, out string? path));
        Assert.Null(path);
        Assert.Contains(log.Entries, entry => entry.Text.Contains("尝试获取一个空的资源路径！"));
    }

    [Fact]
    public void Archives_live_under_the_platform_folder()
    {
        Assert.Equal("Android", ResourceDef.GetBuildPlatformName());
        Assert.Equal("Bundles/Android/", ResourceDef.BundlesPathRelative);
    }

    /// <summary>The sync load left the path in the cache; a collection with nothing using it lets it go.</summary>
    private static void UnloadPreferred()
    {
        ResourceModule.UnLoadResourceCache(false);
        // Collection is spread over frames; the cap of 20 keeps a stuck one from hanging the run,
        // and the asserts below then fail.
        for (int i = 0; i < 20 && ResourceCache.IsCollect(); i++)
        {
            ResourceContent.Frame();
        }

        Assert.Null(ResourceCache.GetCache(ResourceContent.PreferAsset));
        Assert.Null(BundleManager.GetBundle("prefer/one"));
    }
}

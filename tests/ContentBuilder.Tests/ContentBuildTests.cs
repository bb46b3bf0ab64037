/*
 * Runs whole builds over a small source tree and reads the output back with the engine's own
 * archive classes. The tree has two archives, ui/common with two sprites and ui/main with a panel
 * that uses one of them, plus a table that is copied as it is. The tests follow this through the
 * manifest, dependencies, atlas pixels, incremental rebuilds, removal of stale archives and the
 * built-in archive. Tests that compare builds call Build repeatedly on the same folders, since the
 * later runs depend on what the first left in the output.
 */
using Vamtquist.ContentBuilder.Building;
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.ContentBuilder.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public ContentBuildTests()
    {
        _content.Write("archives/ui/common.archive.json", """{"assets": [{"files": "ui/*.png", "atlas": "widgets"}]}""");
        _content.Write("ui/stripes.png", ContentFixture.TwoStripePng());
        _content.Write("ui/dot.image.json", """{"width": 8, "height": 8, "shape": "circle", "margin": 2}""");
        _content.Write("archives/ui/main.archive.json", """
            // The panel refers to a sprite of the other archive.
            {"assets": [{"files": "windows/*.template"}]}
            """);
        // The reference is in mixed case on purpose: the built dependency is expected in lower
        // case, matching the sprite's asset name.
        _content.Write("windows/panel.template", Panel("Assets/Game/UI/Stripes.png"));
        _content.Write("tables/npc.txt", "1\tGuard");
        _content.Write("files.json", """{"copy": [{"from": "tables", "to": "Setting"}]}""");
    }

    /// <summary>
    /// The fixture closes all open archives before it removes the folder they were read from, so
    /// tests need not close what they open.
    /// </summary>
    public void Dispose() => _content.Dispose();

    private static string Panel(string sprite) =>
        $$"""{"name": "Panel", "components": [{"type": "PanelIcon", "sprite": "{{sprite}}", "size": 2}]}""";

    [Fact]
    public void Sources_become_archives_a_manifest_and_copied_files_laid_out_like_the_installed_game()
    {
        ContentBuild build = _content.Build();

        Assert.Empty(build.Errors);
        Assert.Equal("1\tGuard", File.ReadAllText(_content.Built("Setting/npc.txt")));
        Archive manifestArchive = Archive.Open(_content.Built("Bundles/Android/Android"))!;
        // The file is called Android, but the archive's own name is lower case.
        Assert.Equal("android", manifestArchive.Name);
        AssetPayload manifestPayload = ContentFixture.Payload(manifestArchive, ArchiveManifest.EntryName);
        ArchiveManifest manifest = ArchiveManifest.Decode(manifestPayload);
        // Sorting keeps the check independent of the order in which the manifest lists archives.
        Assert.Equal(["ui/common", "ui/main"], manifest.GetAllArchives().Order());
        // No description declares this dependency; it follows from the panel's sprite reference
        // into the other archive.
        Assert.Equal(["ui/common"], manifest.GetAllDependencies("ui/main"));

        Archive main = Archive.Open(_content.Built("Bundles/Android/ui/main"))!;
        ArchiveEntry panel = Assert.Single(main.Entries);
        Assert.Equal(("assets/game/windows/panel.template", AssetKinds.Template), (panel.Name, panel.Kind));
        Assert.Equal(["assets/game/ui/stripes.png"], panel.Dependencies);
        Assert.Equal(["ui/common"], main.Dependencies);
    }

    [Fact]
    public void A_sprite_is_trimmed_into_an_atlas_with_y_up_and_keeps_its_original_pivot()
    {
        _content.Build();
        Archive archive = Archive.Open(_content.Built("Bundles/Android/ui/common"))!;

        SpriteData sprite = SpriteData.Read(ContentFixture.Payload(archive, "assets/game/ui/stripes.png"));
        // The stripes cover columns 1 to 4 and rows 1 to 2 of a 6 by 4 image, so trimming leaves 4
        // by 2 with an offset of 1 on both axes.
        Assert.Equal((6, 4, 1, 1), (sprite.OriginalWidth, sprite.OriginalHeight, sprite.TrimX, sprite.TrimY));
        Assert.Equal((4f, 2f), (sprite.Rect.Width, sprite.Rect.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);

        TextureData atlas = TextureData.Read(ContentFixture.Payload(archive, sprite.Texture));
        byte[] Texel(int x, int y) => atlas.Pixels.AsSpan(((y * atlas.Width) + x) * 4, 4).ToArray();
        // Atlas rows count upwards, so the rectangle's first row is the lower stripe, blue. The
        // red stripe is one row further, read here at the last of its four columns.
        Assert.Equal([0, 0, 255, 255], Texel((int)sprite.Rect.X, (int)sprite.Rect.Y));
        Assert.Equal([255, 0, 0, 255], Texel((int)sprite.Rect.X + 3, (int)sprite.Rect.Y + 1));
        Assert.Contains(archive.Entries, entry => entry.Name == "assets/game/ui/dot.png");
    }

    [Fact]
    public void A_second_build_with_nothing_changed_writes_nothing_and_a_change_rebuilds_only_its_archive()
    {
        _content.Build();
        DateTime manifestTime = File.GetLastWriteTimeUtc(_content.Built("Bundles/Android/Android"));

        ContentBuild again = _content.Build();

        Assert.Empty(again.Built);
        Assert.Equal(0, again.CopiedFiles);
        // An equal write time shows that the manifest was left alone, not rewritten with the same
        // content.
        Assert.Equal(manifestTime, File.GetLastWriteTimeUtc(_content.Built("Bundles/Android/Android")));

        string template = _content.Write("windows/panel.template", Panel("assets/game/ui/dot.png"));
        // With the time set back to 1970, a check for sources newer than their output would miss
        // this edit, yet ui/main must be rebuilt. The sources of ui/common are untouched, so it
        // must not be.
        File.SetLastWriteTimeUtc(template, DateTime.UnixEpoch);
        Assert.Equal(["ui/main"], _content.Build().Built);
    }

    [Fact]
    public void A_removed_archive_description_removes_its_archive()
    {
        _content.Build();
        File.Delete(Path.Combine(_content.Source, "archives/ui/main.archive.json"));

        Assert.Empty(_content.Build().Errors);

        // The archive from the first build has lost its description, so the second build has to
        // delete it while keeping its neighbour.
        Assert.False(File.Exists(_content.Built("Bundles/Android/ui/main")));
        Assert.True(File.Exists(_content.Built("Bundles/Android/ui/common")));
    }

    [Fact]
    public void The_built_in_archive_is_written_beside_the_bundles_readable_by_path_without_extension()
    {
        // Names are taken relative to the builtin folder, so the file is loaded as
        // InternalRes/Greeting, without assets/game/ or its extension.
        _content.Write("archives/builtin.archive.json",
            """{"builtin": true, "root": "builtin", "prefix": "", "assets": [{"files": "builtin/**"}]}""");
        _content.Write("builtin/InternalRes/Greeting.txt", "hello");

        Assert.Empty(_content.Build().Errors);

        Assert.True(BuiltinResources.Mount(_content.Built(BuiltinResources.FileName)));
        Assert.Equal("hello", BuiltinResources.Load<TextAsset>("InternalRes/Greeting")!.Text);
        Archive manifestArchive = Archive.Open(_content.Built("Bundles/Android/Android"))!;
        AssetPayload payload = ContentFixture.Payload(manifestArchive, ArchiveManifest.EntryName);
        ArchiveManifest manifest = ArchiveManifest.Decode(payload);
        // The built-in archive is mounted directly by path, and the manifest must not list it
        // among the bundles.
        Assert.DoesNotContain("builtin", manifest.GetAllArchives());
        // BuiltinResources is static and outlives this test, so it is pointed away from the
        // archive in the test's own folder.
        BuiltinResources.Mount(_content.Built("none"));
    }
}

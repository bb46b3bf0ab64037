/*
 * Checks assets described as JSON: templates, data assets and scenes, whose fields refer to
 * sprites by path. The constructor opens the "art" archive with the sprite, and OpenUi then builds
 * and opens a "ui" archive that depends on it, so references have to cross from one to the other.
 * Tests load from "ui" and compare against "art", and the last one follows how long such
 * references keep a sprite's texture alive.
 */
using System.Text;
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine.Tests.Assets;

public sealed class ContentAssetTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly AssetTestBed _bed = new();

    public ContentAssetTests()
    {
        // This has to be open before anything is loaded from "ui", since the icon is found through
        // that dependency.
        Archive.Open(_bed.Write("art", RenderAssetTests.Content()));
    }

    public void Dispose()
    {
        _bed.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// A test passes its own template JSON, while the scene has a default. The icon path is given
    /// twice for each asset that uses it: in the JSON as the field's value, and to the writer as a
    /// reference.
    /// </summary>
    private Archive OpenUi(string template, string scene = """{"name": "Town", "roots": [{"name": "Gate"}]}""")
    {
        var writer = new ArchiveWriter("ui", "art")
            .Add("assets/game/badge.template", AssetKinds.Template, Encoding.UTF8.GetBytes(template), "assets/game/icon.png")
            .Add("assets/game/set.asset", AssetKinds.Data,
                """{"type": "BadgeSet", "icon": "assets/game/icon.png", "count": 3}"""u8.ToArray(), "assets/game/icon.png")
            .Add("assets/game/maps/town.scene", AssetKinds.Scene, Encoding.UTF8.GetBytes(scene));
        return Archive.Open(_bed.Write("ui", writer))!;
    }

    private const string BadgeTemplate =
        """{"name": "Badge", "components": [{"type": "Badge", "icon": "assets/game/icon.png", "level": 4}]}""";

    [Fact]
    public void A_template_loaded_in_the_background_gets_its_sprite_from_the_archive_it_depends_on()
    {
        Archive ui = OpenUi(BadgeTemplate);

        AssetRequest request = ui.LoadAssetAsync<Template>("assets/game/badge");
        AssetLoading.Pump();
        var badge = Assert.IsType<Template>(request.Asset).Instantiate().GetComponent<Badge>()!;

        // The badge must hold the very sprite that "art" gives out, not a copy made for "ui".
        Assert.Same(Archive.FindOpen("art")!.LoadAsset<Sprite>("assets/game/icon.png"), badge.Icon);
        Assert.Equal(4, badge.Level);
    }

    [Fact]
    public void A_data_asset_is_one_shared_instance_with_its_references()
    {
        Archive ui = OpenUi(BadgeTemplate);

        var set = ui.LoadAsset<BadgeSet>("assets/game/set.asset")!;

        Assert.Equal(3, set.Count);
        Assert.NotNull(set.Icon);
        // A second load, this time without the extension, returns the same instance, so changes to
        // its data are seen by all its users.
        Assert.Same(set, ui.LoadAsset<BadgeSet>("assets/game/set"));
    }

    [Fact]
    public void A_scene_loads_by_its_bare_name_from_an_open_archive()
    {
        OpenUi(BadgeTemplate);

        // "town" matches assets/game/maps/town.scene without folder or extension, and finding the
        // "Gate" root shows that the content was built.
        Assert.True(Scenes.Load("town"));

        Assert.NotNull(SceneObject.Find("Gate"));
    }

    [Fact]
    public void An_unknown_component_fails_the_load_naming_the_archive_and_the_place()
    {
        Archive ui = OpenUi("""{"name": "Badge", "components": [{"type": "NoSuchThing"}]}""");

        Assert.Null(ui.LoadAsset<Template>("assets/game/badge.template"));

        string error = Assert.Single(_bed.Errors);
        // The error has to name both the archive file and the unknown type, so that the faulty
        // content can be found from the log.
        Assert.Contains(ui.FilePath!, error);
        Assert.Contains("NoSuchThing", error);
    }

    [Fact]
    public void A_used_template_keeps_its_sprite_through_unloading_and_an_unused_one_lets_it_go()
    {
        Template template = OpenUi(BadgeTemplate).LoadAsset<Template>("assets/game/badge.template")!;
        Sprite icon = template.GetComponent<Badge>()!.Icon!;
        // The hold is on the template alone. The icon and its texture survive the unload because
        // they are reachable through the template's Badge component.
        AssetHolders.Hold(template);

        UnusedAssets.Unload();
        Assert.False(icon.Texture.IsDestroyed);

        AssetHolders.Release(template);
        // Both archives are still open here, so an open archive does not by itself keep its loaded
        // assets alive. Once the hold is gone, the template and the texture go in the same unload.
        UnusedAssets.Unload();
        Assert.True(template.IsDestroyed);
        Assert.True(icon.Texture.IsDestroyed);
    }
}

/*
 * Checks archives from writing to closing: a test builds one with ArchiveWriter, opens it from a
 * file or from bytes, and loads assets by name. Open archives are tracked in static state, which
 * is why a second open can clash and why FindOpen and references between archives work. The test
 * bed collects logged errors, so tests can tell a quiet null from a reported failure, and it
 * closes what stays open afterwards.
 */
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine.Tests.Assets;

public sealed class ArchiveTests : IDisposable
{
    private readonly AssetTestBed _bed = new();

    private const string AtlasName = "assets/game/ui/atlas.tex";

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Assets_written_to_an_archive_load_back_with_their_references()
    {
        ArchiveWriter writer = AssetTestBed.TextureAndSprite()
            .Add("assets/game/tables/npc.txt", AssetKinds.Text, "id\tname\n1\tGuard"u8.ToArray())
            .Add("assets/game/maps/town.scene", AssetKinds.Scene, "{}"u8.ToArray());
        Archive archive = Archive.Open(_bed.Write("base", writer))!;

        Assert.Equal("base", archive.Name);
        Assert.Equal(["assets/game/maps/town.scene"], archive.ScenePaths);
        // The name is asked for in another case than it was written, and the text below is found
        // without its extension.
        var sprite = archive.LoadAsset<FakeSprite>("Assets/Game/UI/Button.png")!;
        Assert.Equal("button", sprite.Name);
        // The sprite's reference and a direct load must give one shared texture, not two copies.
        // Its 2x2 pixels at 4 bytes each make the 16 bytes checked next.
        Assert.Same(archive.LoadAsset("assets/game/ui/atlas.tex"), sprite.Texture);
        Assert.Equal(16, sprite.Texture!.ByteSize);
        Assert.Equal("id\tname\n1\tGuard", archive.LoadAsset<TextAsset>("assets/game/tables/npc")!.Text);
        Assert.Same(sprite, archive.LoadAsset<FakeSprite>("assets/game/ui/button.png"));
        Assert.Empty(_bed.Errors);
    }

    [Fact]
    public void A_missing_name_or_another_type_gives_null_without_an_error()
    {
        Archive archive = Archive.Open(_bed.Write("base", AssetTestBed.TextureAndSprite()))!;

        Assert.Null(archive.LoadAsset("assets/game/ui/nothing.png"));
        // The asset exists but is a sprite, so asking for text counts as not found, not as a
        // failure.
        Assert.Null(archive.LoadAsset<TextAsset>("assets/game/ui/button.png"));
        Assert.Empty(_bed.Errors);
    }

    [Fact]
    public void An_archive_from_bytes_is_the_same_as_one_from_a_file()
    {
        Archive archive = Archive.OpenFromBytes(AssetTestBed.TextureAndSprite().ToBytes())!;

        Assert.Null(archive.FilePath);
        Assert.Equal(2, archive.LoadAllAssets<Asset>().Count);
    }

    [Fact]
    public void A_file_or_an_archive_name_cannot_be_open_twice()
    {
        string path = _bed.Write("base", AssetTestBed.TextureAndSprite());
        Archive first = Archive.Open(path)!;

        Assert.Null(Archive.Open(path));
        // Bytes have no path to compare, so this open is refused because the archive name "base"
        // is taken.
        Assert.Null(Archive.OpenFromBytes(AssetTestBed.TextureAndSprite().ToBytes()));
        Assert.All(_bed.Errors, error => Assert.Contains("already open", error));
        Assert.Equal(2, _bed.Errors.Count);

        // Closing frees both the path and the name, so the same file opens again.
        first.Close(destroyLoadedAssets: false);
        Assert.NotNull(Archive.Open(path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_destroys_the_loaded_assets_only_when_asked(bool destroyLoadedAssets)
    {
        Archive archive = Archive.Open(_bed.Write("base", AssetTestBed.TextureAndSprite()))!;
        // The test asks for the sprite alone; its texture came in as a reference and must share
        // its fate on closing.
        var sprite = archive.LoadAsset<FakeSprite>("assets/game/ui/button.png")!;

        archive.Close(destroyLoadedAssets);

        Assert.True(archive.IsClosed);
        Assert.Null(Archive.FindOpen("base"));
        Assert.Equal(destroyLoadedAssets, sprite.IsDestroyed);
        Assert.Equal(destroyLoadedAssets, sprite.Texture!.Freed);
        // A closed archive answers a load with null and does not throw.
        Assert.Null(archive.LoadAsset("assets/game/ui/atlas.tex"));
    }

    [Fact]
    public void References_resolve_through_an_open_dependency()
    {
        // The "base" archive is open, with its assets loaded, before "hud" is asked for its
        // sprite. The texture name is not in "hud" itself, so it has to be looked up in the
        // archive that "hud" lists as a dependency.
        Archive.Open(_bed.Write("base", AssetTestBed.TextureAndSprite()))!.LoadAllAssets<Asset>();
        var hud = new ArchiveWriter("hud", "base")
            .Add("assets/game/ui/hud.png", FakeSprite.Kind, FakeSprite.Payload(AtlasName), AtlasName);
        Archive archive = Archive.Open(_bed.Write("hud", hud))!;

        var sprite = archive.LoadAsset<FakeSprite>("assets/game/ui/hud.png")!;

        Assert.Same(Archive.FindOpen("base")!.LoadAsset("assets/game/ui/atlas.tex"), sprite.Texture);
    }

    [Fact]
    public void An_asset_of_an_unknown_kind_fails_naming_the_file_and_the_kind()
    {
        var writer = new ArchiveWriter("odd").Add("assets/game/a.bin", "no-such-kind", [1, 2, 3]);
        string path = _bed.Write("odd", writer);

        // Opening succeeds, because the kind matters when the asset is loaded and not before.
        Assert.Null(Archive.Open(path)!.LoadAsset("assets/game/a.bin"));
        string error = Assert.Single(_bed.Errors);
        Assert.Contains(path, error);
        Assert.Contains("no-such-kind", error);
    }
}

/*
 * Checks which assets an unload destroys and how loaded assets are counted. An asset stays when it
 * is held directly or can be reached from a registered holder through fields, lists, dictionaries
 * and arrays; local variables in a test and open archives do not keep it. The tests create assets,
 * hold some of them, unload, and look at the destroyed state, then often release and unload again.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Assets;

public sealed class UnusedAssetsTests : IDisposable
{
    private readonly AssetTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Puts assets behind a list, and behind a dictionary of arrays of plain objects, so the search
    /// has to pass through collections and through types that are not assets.
    /// </summary>
    private sealed class Holder
    {
        public readonly List<FakeSprite> Sprites = [];
        public readonly Dictionary<int, Layer[]> Layers = [];
    }

    private sealed class Layer
    {
        public FakeTexture? Texture;
    }

    /// <summary>
    /// 64 bytes of pixels make the totals easy to follow: two textures count as 128.
    /// </summary>
    private static FakeTexture Texture() => new(new byte[64]);

    [Fact]
    public void Unloading_frees_an_unreferenced_texture_and_keeps_a_held_one()
    {
        FakeTexture unused = Texture();
        FakeTexture held = Texture();
        AssetHolders.Hold(held);

        // The count of exactly 1 also shows that nothing left over from elsewhere was destroyed
        // along with it.
        Assert.Equal(1, UnusedAssets.Unload());

        Assert.True(unused.Freed);
        Assert.Equal(0, unused.ByteSize);
        Assert.False(held.IsDestroyed);
        AssetHolders.Release(held);
        UnusedAssets.Unload();
        Assert.True(held.Freed);
    }

    [Fact]
    public void Assets_reached_through_a_holder_and_their_own_fields_stay()
    {
        // The texture is referred to by nothing but the sprite's own field, so it stays only if
        // the search follows fields of assets too.
        var sprite = new FakeSprite { Texture = Texture() };
        var layered = new Layer { Texture = Texture() };
        var holder = new Holder();
        holder.Sprites.Add(sprite);
        holder.Layers[1] = [layered];
        FakeTexture unused = Texture();
        AssetHolders.AddHolder(holder);

        UnusedAssets.Unload();

        Assert.False(sprite.IsDestroyed);
        Assert.False(sprite.Texture!.IsDestroyed);
        Assert.False(layered.Texture!.IsDestroyed);
        Assert.True(unused.IsDestroyed);
        AssetHolders.RemoveHolder(holder);
        UnusedAssets.Unload();
        Assert.True(sprite.Texture.Freed);
    }

    [Fact]
    public void An_open_archive_does_not_keep_what_was_loaded_from_it_and_it_loads_again()
    {
        string path = _bed.Write("base", AssetTestBed.TextureAndSprite());
        Archive archive = Archive.Open(path)!;
        var first = archive.LoadAsset<FakeSprite>("assets/game/ui/button.png")!;

        UnusedAssets.Unload();

        Assert.True(first.Texture!.Freed);
        // The archive must decode the asset afresh here; handing back the destroyed instance would
        // fail the checks below.
        var again = archive.LoadAsset<FakeSprite>("assets/game/ui/button.png")!;
        Assert.NotSame(first, again);
        Assert.False(again.Texture!.IsDestroyed);
    }

    [Fact]
    public void A_background_unload_is_done_on_the_next_frame()
    {
        FakeTexture unused = Texture();

        UnloadRequest request = UnusedAssets.UnloadAsync();
        // Nothing is done at the time of the call: the request completes in the next Pump.
        Assert.False(request.IsDone);
        AssetLoading.Pump();

        Assert.True(request.IsDone);
        Assert.Equal(1, request.DestroyedCount);
        Assert.True(unused.Freed);
    }

    [Fact]
    public void Loaded_assets_are_listed_by_kind_with_their_bytes()
    {
        FakeTexture a = Texture(), b = Texture();
        var sprite = new FakeSprite { Texture = a };

        var summary = LoadedAssets.SummaryByKind();

        Assert.Equal((2, 128L), summary[nameof(FakeTexture)]);
        Assert.Equal(1, summary[nameof(FakeSprite)].Count);
        b.Destroy();
        // A destroyed texture drops out of the total, leaving the 64 bytes of the other one.
        Assert.Equal(64, LoadedAssets.TotalBytes<FakeTexture>());
    }
}

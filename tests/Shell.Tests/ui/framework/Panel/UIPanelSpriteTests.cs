/*
 * Checks how a panel sets an image's sprite through the interface resource queue. A call records a
 * request per key, the queue answers it when Answer pumps frames, and the image then holds the
 * cached entry or shows a fallback sprite. The tests look at the request list, the reference count
 * and the Lua callbacks. The queue and its cache are static, so disposing the fixture drops the
 * cached entries for later tests.
 */
using Vamtquist.Tests.Resources;

namespace Vamtquist.Tests.ui.framework.Panel;

public sealed class UIPanelSpriteTests : IDisposable
{
    private static readonly string Broken = ResourceContent.BrokenAsset("broken/four");

    private readonly PanelFixture _f = new();

    public UIPanelSpriteTests()
    {
        ResourceContent.Use();
        // Two separate sprites, so Assert.Same can tell the one shown while loading from the one
        // shown for an empty path or a failed load.
        ResourceGlobal._UnknownSprite = Sprite.FromTexture(new Texture(2, 2));
        ResourceGlobal._EmptySprite = Sprite.FromTexture(new Texture(2, 2));
    }

    public void Dispose()
    {
        _f.Dispose();
    }

    private static void Answer() => PanelFixture.AnswerInterfaceQueue();

    [Fact]
    public void The_same_path_twice_is_one_request_and_another_path_cancels_the_first()
    {
        UIPanel p = _f.Panel;
        _f.Add<Image>("Icon");
        p.Sprite_SetSprite("Icon", ResourceContent.PanelAsset, false);
        // The id identifies the request: an unchanged id means the second call was merged, and an
        // id gone from the queue means it was cancelled.
        long first = p.m_SpriteRequestList["Icon"].Id;
        p.Sprite_SetSprite("Icon", ResourceContent.PanelAsset, false);
        Assert.Equal(first, p.m_SpriteRequestList["Icon"].Id);

        p.Sprite_SetSprite("Icon", ResourceContent.TextureAsset, false);
        Assert.False(UIResourceModule.Request.ContainsKey(first));
        Assert.Equal(ResourceContent.TextureAsset, p.m_SpriteRequestList["Icon"].Path);
    }

    [Fact]
    public void An_empty_path_shows_the_fallback_and_the_pending_request_no_longer_lands()
    {
        UIPanel p = _f.Panel;
        var image = _f.Add<Image>("Icon");
        p.Sprite_SetSprite("Icon", ResourceContent.TextureAsset, false);
        // Until the request is answered the image shows the empty sprite.
        Assert.Same(ResourceGlobal._EmptySprite, image.Sprite);
        p.Sprite_SetSprite("Icon", "", false);
        // The queue is run after the path was cleared, to give the earlier request a chance to
        // land; it must leave neither a sprite nor a holder.
        Answer();

        Assert.Same(ResourceGlobal._UnknownSprite, image.Sprite);
        Assert.Null(image.GetComponent<ReferenceAssetResource>());
        Assert.Empty(p.m_SpriteRequestList);
    }

    [Fact]
    public void A_loaded_asset_is_held_by_the_image_and_its_path_again_only_calls_back()
    {
        UIPanel p = _f.Panel;
        var image = _f.Add<Image>("Icon");
        p.Sprite_SetLoadCallBack("Icon", _f.Lua.Recorder("loaded"));
        p.Sprite_SetSprite("Icon", ResourceContent.TextureAsset, false);
        Answer();

        // A texture is not a sprite: nothing new shows, but the entry is held all the same.
        var holder = image.GetComponent<ReferenceAssetResource>()!;
        Assert.True(holder.IsSameUrl(ResourceContent.TextureAsset));
        Assert.Equal(1, holder.m_cacheData!.refCount);
        Assert.Contains(_f.CoreLog.Lines, l => l.Contains("AssetResourceRequest CallBack Asset As Sprite is Null", StringComparison.Ordinal));

        // A callback is used up by one load, so another is set here. The image already holds this
        // path, so the callback runs at once and no request is made.
        p.Sprite_SetLoadCallBack("Icon", _f.Lua.Recorder("again"));
        p.Sprite_SetSprite("Icon", ResourceContent.TextureAsset, false);
        Assert.Empty(p.m_SpriteRequestList);
        Assert.Equal(["loaded", "again"], _f.Lua.Calls);

        // Destroying the window must give the reference back. The check accepts either a count of
        // 0 or a holder that has let go of its entry.
        _f.Root.DestroyImmediate();
        Assert.Equal(0, holder.m_cacheData?.refCount ?? 0);
    }

    [Fact]
    public void A_failed_load_shows_the_fallback_and_a_callback_set_while_calling_back_is_kept()
    {
        UIPanel p = _f.Panel;
        var image = _f.Add<Image>("Icon");
        p.Sprite_SetLoadCallBack("Icon", _f.Lua.Function("function() record('first') end"));
        // Makes the panel reachable from Lua, so that the next function can set a new callback
        // while it is itself being called.
        _f.Lua.Lua.SetGlobal("panel", p);
        // Replaces the callback set just above. Both record "first", and the single "first" in the
        // result shows that only one of them ran.
        p.Sprite_SetLoadCallBack("Icon", _f.Lua.Function(
            "function() record('first'); panel:Sprite_SetLoadCallBack('Icon', function() record('second') end) end"));
        p.Sprite_SetSprite("Icon", Broken, false);
        Answer();

        Assert.Same(ResourceGlobal._UnknownSprite, image.Sprite);
        // The entry set from inside the callback must not be removed along with the one that has
        // just run.
        Assert.True(p.m_SpriteLoadCallBack.ContainsKey("Icon"));
        p.Sprite_SetSprite("Icon", "", false);
        p.Sprite_SetSprite("Icon", Broken, false);
        Answer();
        Assert.Equal(["first", "second"], _f.Lua.Calls);
    }

    [Fact]
    public void A_request_pending_for_an_image_since_replaced_under_its_key_is_asked_again()
    {
        UIPanel p = _f.Panel;
        _f.Add<Image>("Template");
        string key = p.CloneObject("Template", "Icon")!;
        // The request is left unanswered, so it is still pending when the clone it was made for is
        // deleted.
        p.Sprite_SetSprite(key + "/", ResourceContent.TextureAsset, false);
        p.DeleteObject(key);
        _f.Step();
        string again = p.CloneObject("Template", "Icon")!;
        var image = p.GetImage(again + "/")!;

        // Key and path equal those of the old request, but the image behind the key is new.
        // Treating this as a repeat would leave the new image without its asset.
        p.Sprite_SetSprite(again + "/", ResourceContent.TextureAsset, false);
        Answer();

        Assert.True(image.GetComponent<ReferenceAssetResource>()!.IsSameUrl(ResourceContent.TextureAsset));
    }
}

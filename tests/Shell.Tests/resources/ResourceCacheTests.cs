/*
 * Checks ResourceCache together with the collection that ResourceModule.UnLoadResourceCache
 * starts. A collection runs over several frames, and IsCollect stays true until it ends. An asset
 * that a live ResourceInfo refers to survives it, while an unused one is destroyed and has to be
 * loaded again. Requests made around a collection must still end with a living asset.
 */
using Vamtquist.Scripting;

namespace Vamtquist.Tests.Resources;

public sealed class ResourceCacheTests
{
    [Fact]
    public void A_duplicate_is_refused_and_its_loader_reference_given_back()
    {
        ResourceContent.Use();
        const string path = "c/b/a.txt";
        Assert.NotNull(ResourceModule.LoadResourceSync(path));
        CommonLoader loader = ResourceCache.m_cacheResource[path].loader;
        int held = loader.RefCount;

        // This Load raises the shared loader's count to held + 1, and DoCache gives that reference
        // back because the path is already cached.
        CommonLoader again = LoaderManager.Load(path, LoaderMode.Sync);
        ResourceCache.DoCache(path, again);

        Assert.Same(loader, again);
        Assert.Equal(held, loader.RefCount);
    }

    [Fact]
    public void During_a_collection_a_living_asset_is_put_back_and_requests_wait_until_it_ends()
    {
        ResourceContent.Use();
        const string path = "c/a/a.txt";
        Asset? asset = ResourceModule.LoadResourceSync(path);
        var user = new SceneObject("user").AddComponent<ResourceInfo>();
        // This component's reference to the asset is what marks it as in use for the collection.
        user.SetInfo(path, asset);

        ResourceModule.UnLoadResourceCache(false);
        // A second call while the collection is running must not disturb it.
        ResourceModule.UnLoadResourceCache(false);
        Assert.True(ResourceCache.IsCollect());
        object? answer = "none";
        ResourceModule.LoadResourceAsync(false, path, (obj, _) => answer = obj, null);
        Assert.Same(asset, ResourceCache.GetCache(path));

        for (int i = 0; i < 20 && ResourceCache.IsCollect(); i++)
        {
            ResourceContent.Frame();
        }

        // The held request may be answered only in the frame after the collection ends.
        ResourceContent.Frame();
        Assert.Same(asset, answer);
        Assert.False(asset!.IsDestroyed);
        Assert.Same(asset, ResourceCache.GetCache(path));
        user.SceneObject.DestroyImmediate();
    }

    [Fact]
    public void A_cached_asset_destroyed_by_a_collection_that_starts_before_the_answer_is_loaded_again()
    {
        ResourceContent.Use();
        const string path = "c/a/a.txt";
        Asset? first = ResourceModule.LoadResourceSync(path);
        Assert.Same(first, ResourceCache.GetCache(path));

        // The request is answered from the cache on the next pass; the collection starts in the same frame.
        Asset? answer = null;
        ResourceModule.LoadResourceAsync(false, path, (obj, _) => answer = (Asset?)obj, null);
        // Nothing in the scene refers to the asset, so this collection destroys the very object
        // the waiting request would have been given.
        ResourceModule.UnLoadResourceCache(false);
        for (int i = 0; i < 40 && answer is null; i++)
        {
            ResourceContent.Frame();
        }

        Assert.True(first!.IsDestroyed);
        Assert.NotNull(answer);
        Assert.False(answer.IsDestroyed);
    }

    [Fact]
    public void A_full_collection_collects_lua_s_garbage_too()
    {
        ResourceContent.Use();
        using LuaState lua = CppModule.CreateLuaState();
        // The collection reaches Lua through this static field, so the state has to be assigned
        // before it starts.
        CppModule._LuaEnv = lua;
        // Lua's own collector is stopped, so only the collection's calls can free the garbage.
        lua.DoString("collectgarbage('stop') local junk = {} for i = 1, 20000 do junk[i] = {} end junk = nil");
        // Measured after junk is set to nil but before anything is freed, so the figure still
        // includes the 20000 tables.
        long before = lua.MemoryBytes;
        ResourceModule.UnLoadResourceCache(true);
        for (int i = 0; i < 20 && ResourceCache.IsCollect(); i++)
        {
            ResourceContent.Frame();
        }

        Assert.False(ResourceCache.IsCollect());
        // The dropped tables make up most of the state's memory, so freeing them must leave less
        // than half.
        Assert.True(lua.MemoryBytes < before / 2, $"{lua.MemoryBytes} of {before} bytes left");
    }
}

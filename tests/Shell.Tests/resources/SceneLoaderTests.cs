/*
 * Loads a map scene asynchronously from its archive, pumping frames by hand until the loader
 * completes, then releases the loader. The release must drop the bundle while the scene's objects
 * stay alive.
 */
namespace Vamtquist.Tests.Resources;

public sealed class SceneLoaderTests
{
    [Fact]
    public void A_map_scene_loads_from_its_archive_and_its_objects_outlive_the_released_loader()
    {
        ResourceContent.Use();
        // A starting value that is no loader, so a callback that did not run fails the type check.
        object? result = "none";
        SceneLoader loader = SceneLoader.Load(ResourceContent.TestScene, LoaderMode.Async, loaded => result = loaded);
        for (int i = 0; i < 30 && !loader.IsCompleted; i++)
        {
            ResourceContent.Frame();
            Frames.Step(TimeSpan.FromSeconds(0.02));
        }

        Assert.IsType<BundleLoader>(result);
        Assert.Equal(1, loader.Progress);
        SceneObject? gate = SceneObject.Find("TestGate");
        Assert.NotNull(gate);

        loader.Release();

        Assert.Null(BundleManager.GetBundle("maps/test"));
        Assert.False(gate!.IsDestroyed);
    }
}

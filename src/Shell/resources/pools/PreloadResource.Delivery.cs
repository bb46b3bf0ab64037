/*
 * Carries one request of PreloadResource.LoadResourceAsync from the arrival of its object to the
 * caller's handler. A loaded asset enters at OnLoaded, which makes an instance and passes it to
 * Deliver; an object taken from a pool enters at Deliver directly. Both use the param captured
 * with the request and ignore their second argument.
 */
namespace Vamtquist;

public static partial class PreloadResource
{
    /// <summary>One asynchronous request: makes the instance when the asset arrives and hands it over.</summary>
    private sealed class Delivery(string resPath, OnPreResFinishHandler? handler, object? param)
    {
        public void OnLoaded(object? obj, object? ignored)
        {
            if (obj is null)
            {
                LogHelper.ERROR(Context, "_OnLoadResAsyncFinish is null resPath = {0}", resPath);
                return;
            }

            if (obj is not Asset asset || Instantiate(asset) is not { } instance)
            {
                LogHelper.ERROR(Context, "_OnLoadResAsyncFinish instantiate failed resPath = {0}", resPath);
                return;
            }

            instance.AddMissingComponent<ResourceInfo>().SetInfo(resPath, asset);
            Deliver(instance, param);
        }

        public void Deliver(object? obj, object? ignored)
        {
            if (obj is not SceneObject instance || instance.IsDestroyed)
            {
                return;
            }

            // With no handler, or one whose owner was destroyed meanwhile, the object is parked
            // for a later request of the path.
            if (handler is null || handler.Target is EngineObject { IsDestroyed: true })
            {
                RecycleSceneObject(instance, ResourceRecycleType.Common);
                return;
            }

            instance.SetActive(true);
            if (!handler(instance, param))
            {
                RecycleSceneObject(instance, ResourceRecycleType.Common);
            }
        }
    }
}

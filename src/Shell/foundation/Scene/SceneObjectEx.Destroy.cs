/*
 * Routes the destruction of an engine object by its runtime kind, deferred in Destroy or immediate
 * in DestroyInEditor. A transform stands for its whole scene object, while another component is
 * removed alone. Null matches no case, so both methods then do nothing.
 */
namespace Vamtquist;

public static partial class SceneObjectEx
{
    /// <summary>Destroys, t seconds later, the scene object of a transform, else obj itself.</summary>
    public static void Destroy(EngineObject? obj, float t = 0f)
    {
        switch (obj)
        {
            case Transform transform:
                DestroyLater(transform.SceneObject, t);
                break;
            case SceneObject sceneObject:
                DestroyLater(sceneObject, t);
                break;
            case Component component when t > 0f:
                component.Destroy(t);
                break;
            case Component component:
                component.Destroy();
                break;
            // The delay t is not used for an asset: it is destroyed by the same call that
            // DestroyInEditor makes.
            case Asset asset:
                asset.Destroy();
                break;
        }
    }

    public static void DestroyInPlaying(EngineObject? obj, float t = 0f) => Destroy(obj, t);

    public static void DestroyInEditor(EngineObject? obj)
    {
        switch (obj)
        {
            case Transform transform:
                transform.SceneObject.DestroyImmediate();
                break;
            case SceneObject sceneObject:
                sceneObject.DestroyImmediate();
                break;
            case Component component:
                component.DestroyImmediate();
                break;
            case Asset asset:
                asset.Destroy();
                break;
        }
    }

    /// <summary>Detaches each child before its deferred destruction, so that the loop ends.</summary>
    public static void DestroyChildren(Transform t)
    {
        while (t.ChildCount > 0)
        {
            Transform first = t.GetChild(0);
            first.SetParent(null);
            first.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Only a positive t takes the timed overload; zero or a negative t falls to the plain deferred
    /// Destroy, as with t = 0, the default of the public method.
    /// </summary>
    private static void DestroyLater(SceneObject obj, float t)
    {
        if (t > 0f)
        {
            obj.Destroy(t);
        }
        else
        {
            obj.Destroy();
        }
    }
}

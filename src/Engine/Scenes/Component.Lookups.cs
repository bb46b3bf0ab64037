/*
 * Forwards tag access, component searches and messages to the object that carries this component,
 * so that a script can call them on itself. Each goes through the SceneObject property, which
 * throws when the component is destroyed or not yet attached, so none of them reports that case as
 * null or false.
 */
namespace Vamtquist.Engine;

public abstract partial class Component
{
    /// <summary>The object's tag.</summary>
    public string Tag
    {
        get => SceneObject.Tag;
        // The tag is stored on the object, so setting it here changes what its other components
        // read too.
        set => SceneObject.Tag = value;
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public void GetComponents<T>(List<T> results)
        where T : class => SceneObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren(results, includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>
    /// Sends a message to the components of this component's object; see <see cref="SceneObject.SendMessage"/>.
    /// </summary>
    public bool SendMessage(string method, object? argument = null, bool requireReceiver = false) =>
        SceneObject.SendMessage(method, argument, requireReceiver);
}

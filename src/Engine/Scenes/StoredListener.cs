namespace Vamtquist.Engine;

/// <summary>
/// A listener of a <see cref="ComponentEvent"/> that is stored with its template: a method called by name on a
/// component (or on every component of an object), with a fixed argument or none.
/// </summary>
public sealed class StoredListener
{
    /// <summary>A component, or a scene object whose components all receive the call; clones remap it.</summary>
    public EngineObject? Target { get; set; }

    public string Method { get; set; } = "";

    /// <summary>
    /// The fixed argument: null, an int, a float, a bool or a text. Null passes the event's own argument.
    /// </summary>
    public object? Argument { get; set; }

    internal StoredListener Copy(EngineObject? target) =>
        new() { Target = target, Method = Method, Argument = Argument };

    internal void Invoke(object? eventArgument)
    {
        object? argument = Argument ?? eventArgument;
        switch (Target)
        {
            case Component { IsDestroyed: false } component:
                if (!MessageMethods.Invoke(component, Method, argument)
                    && !MessageMethods.Invoke(component, Method, null))
                {
                    EngineLog.Warning($"{component.DescribeForLog()} has no method {Method} for a stored listener.");
                }

                break;
            case SceneObject { IsDestroyed: false } item:
                item.SendMessage(Method, argument, requireReceiver: true);
                break;
        }
    }
}

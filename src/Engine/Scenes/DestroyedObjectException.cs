namespace Vamtquist.Engine;

/// <summary>Thrown when code goes on using a scene object or component after it was destroyed.</summary>
public sealed class DestroyedObjectException(string message) : InvalidOperationException(message)
{
    /// <summary>Throws when the object has been destroyed.</summary>
    public static void ThrowIf(EngineObject value)
    {
        if (value.IsDestroyed)
        {
            throw new DestroyedObjectException($"The {value.GetType().Name} {value.Name} has been destroyed.");
        }
    }
}

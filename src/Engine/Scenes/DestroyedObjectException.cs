namespace Vamtquist.Engine;

/// <summary>Thrown when code goes on using a scene object or component after it was destroyed.</summary>
public sealed class DestroyedObjectException(string message) : InvalidOperationException(message)
{
}

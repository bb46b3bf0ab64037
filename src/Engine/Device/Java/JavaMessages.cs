namespace Vamtquist.Engine;

/// <summary>
/// Messages the Java side sends from any thread to a method of a named scene object. They go through the main
/// thread's queue, so each arrives in a later message phase, never inside the sender's call or another delivery.
/// The method may take no argument or the one text; a message to an object that does not exist is dropped, and
/// one that no component of the object takes is logged as a warning.
/// </summary>
public static class JavaMessages
{
    private static readonly SendOrPostCallback DeliverCallback = Deliver;

    /// <summary>Queues a message; a null text arrives as the empty one.</summary>
    public static void Send(string objectName, string method, string? text) =>
        MainThread.Post(DeliverCallback, new JavaMessage(objectName, method, text ?? ""));

    private static void Deliver(object? state)
    {
        var message = (JavaMessage)state!;
        if (SceneObject.Find(message.ObjectName) is { } target && !target.SendMessage(message.Method, message.Text))
        {
            // Only the method is named: the texts of such messages may carry tickets and tokens.
            EngineLog.Warning($"No component on {message.ObjectName} takes the Java message {message.Method}.");
        }
    }
}

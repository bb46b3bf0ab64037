namespace Vamtquist.Engine;

/// <summary>
/// Messages the Java side sends from any thread to a method of a named scene object. They go through the main
/// thread's queue, so each arrives in a later message phase, never inside the sender's call or another delivery.
/// The method may take no argument or the one text; a message to an object that does not exist is dropped.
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
        SceneObject.Find(message.ObjectName)?.SendMessage(message.Method, message.Text);
    }
}

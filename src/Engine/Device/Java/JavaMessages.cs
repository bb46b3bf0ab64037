using System.Collections.Concurrent;

namespace Vamtquist.Engine;

/// <summary>
/// Messages the Java side sends from any thread, held until the main thread delivers them once a frame. A
/// message sent while others are being delivered waits for the next delivery, so no receiver is re-entered.
/// </summary>
public static class JavaMessages
{
    private static readonly ConcurrentQueue<JavaMessage> Pending = new();

    /// <summary>Takes each delivered message; when none is set, messages are dropped at delivery.</summary>
    public static Action<JavaMessage>? Receiver { get; set; }

    public static int PendingCount => Pending.Count;

    /// <summary>Queues a message; a null text arrives as the empty one.</summary>
    public static void Send(string objectName, string method, string? text) =>
        Pending.Enqueue(new JavaMessage(objectName, method, text ?? ""));

    /// <summary>
    /// Delivers the messages queued before this call, in order, on the calling thread. A receiver that throws
    /// is logged and the rest are still delivered.
    /// </summary>
    public static void Deliver()
    {
        for (int count = Pending.Count; count > 0 && Pending.TryDequeue(out var message); count--)
        {
            try
            {
                Receiver?.Invoke(message);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}

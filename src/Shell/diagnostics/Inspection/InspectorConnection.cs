using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Vamtquist;

/// <summary>One inspector's connection: reads frames into the server's inbox and writes queued replies.</summary>
internal sealed class InspectorConnection(TcpClient client, ConcurrentQueue<IInspectorMessage> inbox)
{
    private readonly BlockingCollection<IInspectorMessage> _outbox = new();

    public void Enqueue(IInspectorMessage message)
    {
        try
        {
            _outbox.Add(message);
        }
        catch (InvalidOperationException)
        {
            // Closed since the caller looked: the reply goes nowhere, as without an inspector.
        }
    }

    public void Close()
    {
        _outbox.CompleteAdding();
        client.Close();
    }

    /// <summary>Reads until the inspector goes; the writer runs on a thread of its own meanwhile.</summary>
    public void Run()
    {
        NetworkStream stream = client.GetStream();
        new Thread(() => WriteLoop(stream)) { IsBackground = true, Name = "inspection writer" }.Start();
        try
        {
            while (true)
            {
                IInspectorMessage? message = InspectorFraming.ReadFrame(stream, out bool known);
                if (message is null)
                {
                    break;
                }

                if (known)
                {
                    inbox.Enqueue(message);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or EndOfStreamException or ObjectDisposedException)
        {
            EngineLog.Warning("inspector connection ended: " + exception.Message);
        }
        finally
        {
            Close();
        }
    }

    private void WriteLoop(NetworkStream stream)
    {
        try
        {
            foreach (IInspectorMessage message in _outbox.GetConsumingEnumerable())
            {
                InspectorFraming.WriteFrame(stream, message);
            }
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            client.Close();
        }
    }
}

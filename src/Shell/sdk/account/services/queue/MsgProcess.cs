namespace ZorvSDK3;

/// <summary>The SDK window queue's messages: window work and callbacks bound for the main thread.</summary>
public sealed class MsgProcess
{
    public delegate void MsgCallBack(object? userData);

    private PairThdSafeQueue<MSG>? m_MsgQueue = new();

    /// <summary>One queued message.</summary>
    public sealed class MSG
    {
        public WinManager.WinOperation OperationName;
        public MsgCallBack? CbFunction;
        public string? WinName;
        public object? UserData;
    }

    /// <summary>Queues a message; does nothing once the queue is gone.</summary>
    public void PushMsg(WinManager.WinOperation operationName, MsgCallBack? cb, string? winName, object? userData)
    {
        Volatile.Read(ref m_MsgQueue)?.Enqueue(new MSG
        {
            OperationName = operationName,
            CbFunction = cb,
            WinName = winName,
            UserData = userData,
        });
    }

    public MSG? PopMsg() => Volatile.Read(ref m_MsgQueue)?.Dequeue();

    public void Clear()
    {
        Volatile.Read(ref m_MsgQueue)?.Clear();
        Volatile.Write(ref m_MsgQueue, null);
    }
}

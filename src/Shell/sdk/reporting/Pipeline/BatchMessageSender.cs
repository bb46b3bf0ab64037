using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>
/// Collects messages into batches of at most <c>batchSize</c>, or a partial one once the send interval has run
/// out; a message carrying "sendType" goes out at once in a batch of its own. <see cref="Send(object)"/> is safe
/// from any thread; everything else runs on the main thread inside the pump's routines.
/// </summary>
internal sealed class BatchMessageSender : IMessageSender
{
    private readonly ConcurrentQueue<object> queue = new();
    private readonly ConcurrentQueue<object> queueSync = new();
    private readonly IMessageSender messageSender;
    private readonly IBatchMessageBuilder batchMessageBuilder;
    private readonly int batchSize;
    private readonly int sendIntervalSeconds;
    private readonly int checkIntervalSeconds;
    private readonly int maxMsgCountInBuffer;
    private List<object> batchMsgList = [];
    private DateTime lastSendTime = Clock.Now;
    private DateTime lastCheckSendTime = Clock.Now;
    private volatile bool isFull;
    private int lostCount;
    private int handOffs;
    private volatile bool retired;

    public BatchMessageSender(
        IMessageSender messageSender,
        IBatchMessageBuilder batchMessageBuilder,
        int batchSize,
        int sendIntervalSeconds,
        int checkIntervalSeconds,
        int maxMsgCountInBuffer)
    {
        this.messageSender = messageSender;
        this.batchMessageBuilder = batchMessageBuilder;
        this.batchSize = batchSize;
        this.sendIntervalSeconds = sendIntervalSeconds;
        this.checkIntervalSeconds = checkIntervalSeconds;
        this.maxMsgCountInBuffer = maxMsgCountInBuffer;
    }

    /// <summary>True when nothing waits here and no hand-off is under way.</summary>
    public bool IsDrained => queue.IsEmpty && queueSync.IsEmpty && batchMsgList.Count == 0 && Volatile.Read(ref handOffs) == 0;

    /// <summary>
    /// Marks a replaced pipeline's stage: from now on its passes ignore the time gates, so what it holds goes out
    /// as soon as the pump reaches it.
    /// </summary>
    public void Retire() => retired = true;

    public void Send(object? msg)
    {
        if (msg is null)
        {
            return;
        }

        if (msg is not OrderedDictionary<string, object?> message)
        {
            throw new ArgumentException("A message must be a dictionary with text keys.", nameof(msg));
        }

        if (message.ContainsKey("sendType"))
        {
            queueSync.Enqueue(msg);
            return;
        }

        // The limit lets one more in than its number: the count is read before the message is added.
        int count = queue.Count;
        if (count > maxMsgCountInBuffer)
        {
            if (!isFull)
            {
                Log.Error("当前缓存消息个数：" + count.ToString(CultureInfo.InvariantCulture) + ", 占用内存太多数据丢弃！！！");
                isFull = true;
            }

            Interlocked.Increment(ref lostCount);
            return;
        }

        queue.Enqueue(msg);
        if (isFull)
        {
            isFull = false;
            int lost = Interlocked.Exchange(ref lostCount, 0);
            Log.Error("内存使用恢复正常，共丢弃数据：" + lost.ToString(CultureInfo.InvariantCulture) + "条！！！");
        }
    }

    public IEnumerator Send(object? msg, Action<bool>? callback)
    {
        yield return null;
    }

    public IEnumerator Start()
    {
        yield return batchSend();
        yield return sendSync();
        yield return messageSender.Start();
    }

    private IEnumerator batchSend()
    {
        if (!retired && WholeSecondsSince(lastCheckSendTime) < checkIntervalSeconds)
        {
            yield break;
        }

        lastCheckSendTime = Clock.Now;
        while (true)
        {
            if (!queue.TryDequeue(out object? message))
            {
                if (retired || WholeSecondsSince(lastSendTime) >= sendIntervalSeconds)
                {
                    yield return sendBatch();
                }

                yield break;
            }

            batchMsgList.Add(message);
            if (batchMsgList.Count >= batchSize)
            {
                yield return sendBatch();
            }

            yield return null;
        }
    }

    private IEnumerator sendBatch()
    {
        if (batchMsgList.Count == 0)
        {
            yield return null;
            yield break;
        }

        var messages = batchMsgList;
        batchMsgList = [];
        object batch = batchMessageBuilder.BuildBatchMessage(messages);
        lastSendTime = Clock.Now;
        yield return HandOff(batch);
    }

    private IEnumerator sendSync()
    {
        while (queueSync.TryDequeue(out object? message))
        {
            object batch = batchMessageBuilder.BuildBatchMessage([message]);
            yield return HandOff(batch);
            yield return null;
        }
    }

    private IEnumerator HandOff(object batch)
    {
        Interlocked.Increment(ref handOffs);
        try
        {
            yield return messageSender.Send(batch, null);
        }
        finally
        {
            Interlocked.Decrement(ref handOffs);
        }
    }

    private static long WholeSecondsSince(DateTime time) => (long)(Clock.Now - time).TotalSeconds;
}

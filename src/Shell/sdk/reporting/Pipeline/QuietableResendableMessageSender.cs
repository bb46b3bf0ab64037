using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>
/// Posts each batch through the HTTP chain and stores it when the post fails or the pipeline is quiet. Every
/// pipeline posts the batches stored before it once (the history pass), and those stored during its run every
/// send interval (the resend pass).
/// </summary>
internal sealed class QuietableResendableMessageSender : IQuietableMessageSender
{
    /// <summary>
    /// Stored batches whose post is under way, by file path, across every pipeline of the process: overlapping
    /// passes, also of a replaced pipeline over the same folder, never post one batch twice.
    /// </summary>
    private static readonly ConcurrentDictionary<string, byte> PostsInFlight = new(StringComparer.Ordinal);

    private readonly IMessageSender messageSender;
    private readonly FileMessageStore messageStore;
    private readonly int sendIntervalSeconds;
    private readonly int maxMsgCountInFile;
    private readonly Lock _syncIsQuit = new();
    private readonly ConcurrentQueue<string> resendQueue = new();
    private DateTime lastCheckSendTime = Clock.Now;
    private bool bStart;
    private bool isQuiet;
    private bool isFull;
    private int lostCount;

    public QuietableResendableMessageSender(
        IMessageSender messageSender,
        string messageStoreDir,
        int checkIsQuietIntervalSeconds,
        int sendIntervalSeconds,
        int maxMsgCountInFile)
    {
        _ = checkIsQuietIntervalSeconds;
        this.messageSender = messageSender;
        messageStore = new FileMessageStore(messageStoreDir);
        this.sendIntervalSeconds = sendIntervalSeconds;
        this.maxMsgCountInFile = maxMsgCountInFile;
    }

    public bool IsQuiet
    {
        get
        {
            lock (_syncIsQuit)
            {
                return isQuiet;
            }
        }

        private set
        {
            lock (_syncIsQuit)
            {
                isQuiet = value;
            }
        }
    }

    public void Quiet() => IsQuiet = true;

    public void EndQuiet() => IsQuiet = false;

    public void Send(object? msg)
    {
    }

    public IEnumerator Send(object? msg, Action<bool>? callback)
    {
        if (msg is null)
        {
            yield return null;
            yield break;
        }

        if (IsQuiet)
        {
            SaveForResend(msg);
            yield return null;
            yield break;
        }

        yield return messageSender.Send(msg, ok =>
        {
            if (!ok)
            {
                SaveForResend(msg);
            }
        });
    }

    public IEnumerator Start()
    {
        if (!bStart)
        {
            bStart = true;
            yield return HistoryPass();
        }

        yield return ResendPass();
    }

    private void SaveForResend(object msg)
    {
        string text = msg as string ?? JsonUtil.ToJson(StoredBatch.WithoutSecrets(msg)) ?? "";
        if (text.Length == 0)
        {
            return;
        }

        int count = resendQueue.Count;
        if (count > maxMsgCountInFile)
        {
            if (!isFull)
            {
                Log.Error("当前文件个数：" + count.ToString(CultureInfo.InvariantCulture) + ", 占用存储太多, 开始数据丢弃！！！");
                isFull = true;
            }

            lostCount++;
            return;
        }

        if (messageStore.WriteMsg(text) is { Length: > 0 } id)
        {
            resendQueue.Enqueue(id);
        }

        if (isFull)
        {
            isFull = false;
            Log.Error("存储使用已正常，共丢弃数据：" + lostCount.ToString(CultureInfo.InvariantCulture) + "条！！！");
            lostCount = 0;
        }
    }

    private IEnumerator HistoryPass()
    {
        if (messageStore.ScanForMsgIds() is not { } ids)
        {
            yield break;
        }

        foreach (string id in ids)
        {
            resendQueue.Enqueue(id);
            if (messageStore.ReadMsg(id) is { Length: > 0 } text)
            {
                yield return PostStored(id, text);
            }
        }
    }

    private IEnumerator ResendPass()
    {
        if ((long)(Clock.Now - lastCheckSendTime).TotalSeconds < sendIntervalSeconds)
        {
            yield break;
        }

        lastCheckSendTime = Clock.Now;
        if (IsQuiet)
        {
            yield break;
        }

        // An id leaves the list before its post; a batch whose post fails again waits for the next pipeline.
        while (resendQueue.TryDequeue(out string? id))
        {
            if (id.Length > 0 && messageStore.ReadMsg(id) is { Length: > 0 } text)
            {
                yield return PostStored(id, text);
            }

            yield return null;
        }
    }

    private IEnumerator PostStored(string id, string text)
    {
        string key = Path.GetFullPath(Path.Combine(messageStore.Folder, id));
        if (!PostsInFlight.TryAdd(key, 0))
        {
            yield break;
        }

        try
        {
            yield return messageSender.Send(text, ok =>
            {
                if (ok)
                {
                    messageStore.RemoveMsg(id);
                }
            });
        }
        finally
        {
            PostsInFlight.TryRemove(key, out _);
        }
    }
}

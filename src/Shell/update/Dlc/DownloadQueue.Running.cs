namespace WexoUpdater;

/// <summary>
/// The running optional downloads in stepping order, with a limit of running downloads per type and one total
/// speed limit shared out by weights: one High download weighs ten Normal ones, one Top a hundred.
/// </summary>
public sealed partial class DownloadQueue
{
    /// <summary>Top downloads get this many times their share of the total.</summary>
    public static ulong uTopQueueSpeedFaction = 10;

    /// <summary>KB a second over all running downloads; 0 for none.</summary>
    public ulong totalSpeedLimit;

    /// <summary>Most running downloads per type; 0 or less for no limit.</summary>
    public int[] nThreadLimit = [1, 1, 1];

    public int[] nSpeedPower = [1, 10, 100];

    public int[] nQueueCount = [0, 0, 0];

    public Queue<RequestInQueue> queue = new();

    /// <summary>One running download and the type it is counted under.</summary>
    public sealed class RequestInQueue(DownloadRequest request, QueueType lastQueue)
    {
        public DownloadRequest request = request;

        public QueueType lastQueue = lastQueue;
    }

    public bool Push(DownloadRequest req)
    {
        int type = (int)req.queueType;
        int limit = nThreadLimit[type];
        if (limit > 0 && nQueueCount[type] >= limit)
        {
            return false;
        }

        queue.Enqueue(new RequestInQueue(req, req.queueType));
        nQueueCount[type]++;
        UpdateThreadSpeed();
        return true;
    }

    public void SetThreadLimit(int normal, int high, int top) => nThreadLimit = [normal, high, top];

    public void SetTotalSpeed(ulong kbPerSecond)
    {
        totalSpeedLimit = kbPerSecond;
        UpdateThreadSpeed();
    }

    public void UpdateThreadSpeed()
    {
        float unit = 0;
        if (totalSpeedLimit != 0)
        {
            int weight = 0;
            for (int t = 0; t < nQueueCount.Length; t++)
            {
                weight += nQueueCount[t] * nSpeedPower[t];
            }

            unit = (float)totalSpeedLimit / Math.Max(weight, 1);
        }

        foreach (RequestInQueue entry in queue)
        {
            ulong limit = totalSpeedLimit == 0 ? 0 : (ulong)(unit * nSpeedPower[(int)entry.request.queueType]);
            if (entry.request.queueType == QueueType.Top)
            {
                limit *= uTopQueueSpeedFaction;
            }

            entry.request.downloader?.SetSpeedLimit(limit);
        }
    }

    /// <summary>
    /// Steps each entry present at the start once, in order: kept when the handler answers true, dropped and
    /// uncounted otherwise; speeds are shared out again when any count changed.
    /// </summary>
    public void ForeachExecute(Func<DownloadRequest, bool> handler)
    {
        bool changed = false;
        for (int n = queue.Count; n > 0 && queue.Count > 0; n--)
        {
            RequestInQueue entry = queue.Dequeue();
            changed |= UpdateQueue(entry);
            if (handler(entry.request))
            {
                queue.Enqueue(entry);
            }
            else
            {
                nQueueCount[(int)entry.lastQueue]--;
                changed = true;
            }
        }

        if (changed)
        {
            UpdateThreadSpeed();
        }
    }

    public bool UpdateQueue(RequestInQueue entry)
    {
        if (entry.lastQueue == entry.request.queueType)
        {
            return false;
        }

        nQueueCount[(int)entry.lastQueue]--;
        nQueueCount[(int)entry.request.queueType]++;
        entry.lastQueue = entry.request.queueType;
        return true;
    }

    public int TotalCount() => nQueueCount[0] + nQueueCount[1] + nQueueCount[2];

    public void Clear()
    {
        nQueueCount = [0, 0, 0];
        queue.Clear();
    }

    /// <summary>The body lengths of the running downloads so far.</summary>
    public ulong DownloadingSize()
    {
        ulong sum = 0;
        foreach (RequestInQueue entry in queue)
        {
            sum += entry.request.downloader?.downloaded ?? 0;
        }

        return sum;
    }

    public DownloadRequest[] GetDownloadingRequest()
    {
        var running = new DownloadRequest[queue.Count];
        int i = 0;
        foreach (RequestInQueue entry in queue)
        {
            running[i++] = entry.request;
        }

        return running;
    }
}

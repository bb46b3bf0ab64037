namespace WexoUpdater;

/// <summary>
/// One HTTP GET whose body a worker thread reads into a lent receive buffer, with an optional start offset and an
/// adjustable speed limit; the main thread polls its finished and error state. Used once, then disposed.
/// </summary>
public sealed partial class HttpRequester : IDisposable
{
    /// <summary>Milliseconds to wait for the response headers.</summary>
    public const int DefaultTimeout = 120000;

    /// <summary>How long the body may go without a byte before the read counts as a network failure.</summary>
    internal TimeSpan IdleTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Called once the response is in, with the requester, an action that reads the body and one that stops.</summary>
    public delegate void BeforeReadAsyncHookDelegate(HttpRequester requester, Action continueReading, Action stop);

    public BeforeReadAsyncHookDelegate? BeforeReadAsyncHook;

    public readonly int BufferSize;

    public readonly byte[] BufferRead;

    private readonly Lock syncLock = new();
    private readonly CancellationTokenSource _abort = new();
    private readonly DownloadQueue.QueueType _queueType;
    private MemoryStream? _buffer;
    private string _requestMethod = "GET";
    private bool _isFinished;
    private Exception? _error;
    private double _speedLimit;
    private double currentSpeed;
    private long _requestRange;
    private long requestedSize;
    private int _disposed;

    public HttpRequester(string url, int bufferSize, DownloadQueue.QueueType queueType)
    {
        Url = url;
        BufferSize = bufferSize;
        BufferRead = new byte[bufferSize];
        _queueType = queueType;
        _buffer = DownloadBuffers.Rent(queueType);
        _buffer.Position = 0;
    }

    public string Url { get; }

    public HttpRequestMessage? Request { get; private set; }

    public HttpResponseMessage? Response { get; private set; }

    /// <summary>The lent buffer; this response's body starts at position 0. Null once disposed.</summary>
    public MemoryStream? DataMemStream => _buffer;

    /// <summary>The content length plus the range start; 0 before the response, negative without a length.</summary>
    public long TotalSize { get; private set; }

    public bool IsFinished
    {
        get { lock (syncLock) { return _isFinished; } }
        set { lock (syncLock) { _isFinished = value; } }
    }

    public Exception? Error
    {
        get { lock (syncLock) { return _error; } }
        set { lock (syncLock) { _error = value; } }
    }

    public bool IsError => Error is not null;

    /// <summary>Bytes received, counted from offset 0, the range start included.</summary>
    public long RequestedSize
    {
        get { lock (syncLock) { return requestedSize; } }
    }

    /// <summary>Bytes a second since the start or the last change of the limit.</summary>
    public double CurrentSpeed
    {
        get { lock (syncLock) { return currentSpeed; } }
    }

    /// <summary>Bytes a second; 0 or less for no limit.</summary>
    public double SpeedLimit
    {
        get { lock (syncLock) { return _speedLimit; } }
        set { lock (syncLock) { _speedLimit = value; } }
    }

    public double Progress => TotalSize <= 0 ? 0 : (double)RequestedSize / TotalSize;

    /// <summary>
    /// How many bytes at the start of <see cref="DataBytes"/> belong to this response: 0 before the first byte; the
    /// announced total once bytes arrived, or, when the server announced no length, the bytes received.
    /// </summary>
    public long DataStreamLen
    {
        get
        {
            lock (syncLock)
            {
                if (_buffer is null || _buffer.Length == 0)
                {
                    return 0;
                }

                return TotalSize < 0 ? requestedSize : TotalSize;
            }
        }
    }

    /// <summary>The buffer's whole array, without a copy; past <see cref="DataStreamLen"/> lie older bytes.</summary>
    public byte[] DataBytes
    {
        get { lock (syncLock) { return _buffer is null ? [] : _buffer.GetBuffer(); } }
    }

    public void SetRequestMethod(string method) => _requestMethod = method;

    public void SetRequestRange(long requestRange) => _requestRange = requestRange;

    public void SetSpeedLimit(ulong limit) => SpeedLimit = limit;

    public static double GetTotalSec(TimeSpan span) => span == TimeSpan.Zero ? 0.0001 : span.TotalSeconds;

    // The outcome is recorded before the abort: the abort ends the receiving task at once, on another thread, and
    // its failure must not pass for the reason.
    public void Cancel()
    {
        Finish(new CancelException());
        _abort.Cancel();
        Response?.Dispose();
    }

    /// <summary>Ends the request if it still runs and gives the receive buffer back for reuse.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        Finish(new InvalidOperationException("Force finish by disposed!"));
        _abort.Cancel();
        Response?.Dispose();
        Request?.Dispose();
        lock (syncLock)
        {
            if (_buffer is not null)
            {
                DownloadBuffers.Return(_queueType, _buffer);
                _buffer = null;
            }
        }
    }

    /// <summary>Sets the error, then the finished flag, unless the request has already finished.</summary>
    private void Finish(Exception? error)
    {
        lock (syncLock)
        {
            if (!_isFinished)
            {
                _error = error;
                _isFinished = true;
            }
        }
    }
}

using System.Net.Http.Headers;

namespace Vamtquist.Engine;

/// <summary>
/// One HTTP request, or the read of a local file when the address is a bare path or a file link. Made, then
/// sent; the main thread polls it each frame or awaits <see cref="Completion"/>. Its state is safe to read from
/// any thread while it runs. A routine may yield it to wait for its end.
/// </summary>
public sealed partial class NetRequest : IDisposable, IYieldable
{
    private static int _inFlight;

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _cancel = new();
    private readonly CancellationTokenSource _idle = new();
    private CancellationTokenSource? _linked;
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private HttpContent? _body;
    private RangeHeaderValue? _range;
    private long _received;
    private long _contentLength = -1;
    private volatile bool _aborted;
    private int _sent;

    private NetRequest(string method, string url, HttpContent? body)
    {
        Method = method;
        Url = url;
        _body = body;
    }

    /// <summary>Requests under way in the whole process; while there are any, a stepped run keeps to real time.</summary>
    public static int InFlightCount => Volatile.Read(ref _inFlight);

    public static bool IsAnyInFlight => InFlightCount > 0;

    public string Method { get; }

    public string Url { get; }

    /// <summary>Seconds the whole request may take; 0 for no limit.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>Seconds the request may go without a byte, from the start and between reads; 0 for no limit.</summary>
    public int IdleTimeoutSeconds { get; set; }

    /// <summary>
    /// When set, a successful body goes to this file instead of <see cref="Bytes"/>, written aside and moved into
    /// place only once whole, so a failed download leaves any old file as it was. Set before sending.
    /// </summary>
    public string? DownloadFile { get; set; }

    /// <summary>
    /// The MD5 of the body written to <see cref="DownloadFile"/>, as 32 lower-case hexadecimal digits, computed as
    /// it arrives; null until a body has been written whole.
    /// </summary>
    public string? DownloadMd5 { get; private set; }

    /// <summary>The body could not be written to <see cref="DownloadFile"/> for want of room on the storage.</summary>
    public bool StorageFull { get; private set; }

    public bool IsDone => _done.Task.IsCompleted;

    /// <summary>Completes, never faulted, when the request has ended in any way.</summary>
    public Task Completion => _done.Task;

    public NetRequestResult Result { get; private set; }

    /// <summary>What went wrong, for a person; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status; 200 for a local file that was read, 0 when there was no answer.</summary>
    public long StatusCode { get; private set; }

    /// <summary>Bytes of the body received so far.</summary>
    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>The body's announced length; -1 until known, or when the server sends none.</summary>
    public long ContentLength => Interlocked.Read(ref _contentLength);

    /// <summary>From 0 to 1: the share of the body received; 0 while the length is unknown, 1 once done.</summary>
    public float Progress => IsDone ? 1f : ContentLength > 0 ? (float)((double)BytesReceived / ContentLength) : 0f;

    /// <summary>The body, once done; empty before then and after a failure with no body.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8 text, without a byte-order mark.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes.AsSpan().StartsWith("\uFEFF"u8) ? Bytes.AsSpan(3) : Bytes);

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    public static NetRequest Get(string url) => new("GET", url, null);

    public static NetRequest Head(string url) => new("HEAD", url, null);

    /// <summary>A POST of form fields, encoded as "application/x-www-form-urlencoded".</summary>
    public static NetRequest Post(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new("POST", url, new FormUrlEncodedContent(fields));

    /// <summary>A POST of a raw body of the given content type.</summary>
    public static NetRequest Post(string url, byte[] body, string contentType)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return new NetRequest("POST", url, content);
    }

    public void SetHeader(string name, string value) => _headers[name] = value;

    /// <summary>Asks for the bytes from <paramref name="from"/> to <paramref name="to"/>, both included.</summary>
    public void SetRange(long from, long? to = null) => _range = new RangeHeaderValue(from, to);

    /// <summary>Starts the request; a second call does nothing.</summary>
    public NetRequest Send()
    {
        if (Interlocked.Exchange(ref _sent, 1) != 0)
        {
            return this;
        }

        Interlocked.Increment(ref _inFlight);
        _linked = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token, _idle.Token);
        if (TimeoutSeconds > 0)
        {
            _cancel.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        }

        StillReceiving();

        _ = Task.Run(RunAsync);
        return this;
    }

    /// <summary>Ends the request at once as a connection failure; does nothing before it is sent or once it is done.</summary>
    public void Abort()
    {
        if (Volatile.Read(ref _sent) != 0 && !IsDone)
        {
            _aborted = true;
            _cancel.Cancel();
        }
    }

    public void Dispose()
    {
        Abort();
        if (_sent == 0 || IsDone)
        {
            _body?.Dispose();
            _body = null;
            _linked?.Dispose();
            _idle.Dispose();
            _cancel.Dispose();
        }
    }

    private async Task RunAsync()
    {
        try
        {
            if (LocalPath(Url) is { } path)
            {
                await ReadLocalAsync(path).ConfigureAwait(false);
            }
            else
            {
                await SendHttpAsync().ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            Fail(_aborted ? "Request aborted"
                : _cancel.IsCancellationRequested ? "Request timeout"
                : $"No data received for {IdleTimeoutSeconds} s");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or TimeoutException)
        {
            Fail(exception is HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError }
                ? $"Cannot connect to destination host: {exception.Message}"
                : exception.Message);
        }
        catch (Exception exception)
        {
            Fail($"Request failed: {exception.Message}");
        }
        finally
        {
            // Stops the time-outs' timers, which would otherwise live on until they fire.
            _cancel.CancelAfter(Timeout.InfiniteTimeSpan);
            _idle.CancelAfter(Timeout.InfiniteTimeSpan);
            Interlocked.Decrement(ref _inFlight);
            _done.TrySetResult();
        }
    }

    /// <summary>The token that ends the request: an abort or either time-out.</summary>
    private CancellationToken Token => _linked!.Token;

    /// <summary>Restarts the wait for the next byte.</summary>
    private void StillReceiving()
    {
        if (IdleTimeoutSeconds > 0)
        {
            _idle.CancelAfter(TimeSpan.FromSeconds(IdleTimeoutSeconds));
        }
    }

    private void Fail(string error)
    {
        Result = NetRequestResult.ConnectionError;
        Error = error;
        StatusCode = 0;
    }
}

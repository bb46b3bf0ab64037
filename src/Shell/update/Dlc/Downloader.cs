using System.Collections;
using System.Security.Cryptography;
using Vamtquist;

namespace WexoUpdater;

/// <summary>
/// Fetches one optional file: the main address, once the backup address after a failure, then an MD5 check of the
/// received body before it is written to its place. Hashing and writing run on worker tasks.
/// </summary>
public sealed class Downloader
{
    static Downloader() => EngineSession.JoinWithStartValues(typeof(Downloader));

    public const int RetryTimes = 1;

    /// <summary>Bytes read from the response at a time.</summary>
    private const int ReadBufferSize = 2048;

    public HttpRequester? httpReq;

    public bool isCompleted;

    public float fProgress;

    public string? error;

    /// <summary>The kind of the failure in <see cref="error"/>.</summary>
    public DownloadFailure failure;

    /// <summary>Why a checked body could not be saved, as the file system said it; null for other failures.</summary>
    internal string? saveError;

    /// <summary>Bytes the current request has received so far; the whole length once it is done.</summary>
    public ulong downloaded;

    /// <summary>KB a second; 0 for none.</summary>
    public ulong speedLimit;

    public bool isRunning;

    public string mainUrl, backupUrl, savePath, md5, curUrl;

    public int retryCount;

    public DownloadSpeed speedCaculator = new();

    public DownloadQueue.QueueType queueType;

    /// <summary>Writes a checked body to its place; a test may put a disk of its own here.</summary>
    internal static Action<string, byte[], int> WriteFile { get; set; } =
        static (path, body, length) => AtomicFile.WriteAllBytes(path, body.AsSpan(0, length));

    private bool released;

    private DownloadFailure validateFailure;

    private bool validating;

    public Downloader(string mainUrl, string backupUrl, string savePath, string md5, ulong speedLimit,
        DownloadQueue.QueueType queueType)
    {
        this.mainUrl = mainUrl;
        this.backupUrl = backupUrl;
        this.savePath = savePath;
        this.md5 = md5;
        this.speedLimit = speedLimit;
        this.queueType = queueType;
        curUrl = mainUrl;
    }

    public void Start()
    {
        isRunning = true;
        CoroutineManager.StartCor(StartHttpDownload());
    }

    public void SetSpeedLimit(ulong limit)
    {
        speedLimit = limit;
        if (httpReq is { IsFinished: false } request)
        {
            request.SetSpeedLimit(limit * 1024);
        }
    }

    public void SpeedLimitFaction(ulong factor) => SetSpeedLimit(speedLimit * factor);

    /// <summary>Stops the download; a body still being checked keeps its buffer until the check is over.</summary>
    public void Release()
    {
        released = true;
        isRunning = false;
        if (!validating)
        {
            DisposeRequest();
        }
    }

    public void DisposeRequest()
    {
        httpReq?.Dispose();
        httpReq = null;
    }

    public static string Md5BytesSimple(byte[] bytes, int offset, int count) =>
        Convert.ToHexString(MD5.HashData(bytes.AsSpan(offset, count)));

    public IEnumerator StartHttpDownload()
    {
        while (!released)
        {
            DisposeRequest();
            var request = new HttpRequester(curUrl, ReadBufferSize, queueType);
            httpReq = request;
            request.Start();
            request.SetSpeedLimit(speedLimit * 1024);
            while (!request.IsFinished)
            {
                Sample(request);
                yield return null;
                if (released)
                {
                    yield break;
                }
            }

            Sample(request);
            if (request.Error is null)
            {
                yield return CoValidateAndSave();
                DisposeRequest();
                yield break;
            }

            if (retryCount < RetryTimes)
            {
                retryCount++;
                curUrl = backupUrl;
                continue;
            }

            // The causes' messages, not a stack trace: the module logs one line per kind of failure of a file.
            error = Describe(request.Error);
            failure = DownloadFailure.Network;
            DisposeRequest();
            yield break;
        }
    }

    /// <summary>Null or empty when the body matched and was written; else the computed MD5 or the write error.</summary>
    public Task<string?> ValidateAndSaveAsync()
    {
        HttpRequester request = httpReq ?? throw new InvalidOperationException("No request to validate.");
        byte[] body = request.DataBytes;
        int length = (int)Math.Min(request.DataStreamLen, body.Length);
        string expected = md5;
        string target = savePath;
        Action<string, byte[], int> write = WriteFile;
        return Task.Run(() =>
        {
            string got = Convert.ToHexStringLower(MD5.HashData(body.AsSpan(0, length)));
            if (!string.Equals(got, expected, StringComparison.Ordinal))
            {
                validateFailure = DownloadFailure.Checksum;
                return got;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);

                // Written aside and moved into place, so a kill never leaves half a file under the real name.
                write(target, body, length);
                return (string?)null;
            }
            catch (Exception writeError) when (writeError is IOException or UnauthorizedAccessException)
            {
                validateFailure = DiskHelp.IsDiskFull(writeError) ? DownloadFailure.DiskFull : DownloadFailure.Write;
                return writeError.Message;
            }
        });
    }

    public IEnumerator CoValidateAndSave()
    {
        validating = true;
        Task<string?> task = ValidateAndSaveAsync();
        do
        {
            yield return null;
        }
        while (!task.IsCompleted);
        validating = false;
        string? result = task.IsCompletedSuccessfully ? task.Outcome() : task.Exception?.GetBaseException().Message;
        if (released)
        {
            DisposeRequest();
            yield break;
        }

        if (string.IsNullOrEmpty(result))
        {
            isCompleted = true;
        }
        else
        {
            error = $"error: validate error! need:{md5} got:{result}";
            failure = validateFailure == DownloadFailure.None ? DownloadFailure.Write : validateFailure;
            saveError = failure == DownloadFailure.Checksum ? null : result;
        }
    }

    /// <summary>The messages of an error and its causes, without stack traces.</summary>
    internal static string Describe(Exception error)
    {
        string text = error.Message;
        for (Exception? cause = error.InnerException; cause is not null; cause = cause.InnerException)
        {
            text += " (" + cause.Message + ")";
        }

        return text;
    }

    private void Sample(HttpRequester request)
    {
        fProgress = (float)request.Progress;
        // The bytes received so far, not the announced length, so progress and speed follow the transfer.
        downloaded = (ulong)Math.Max(0, request.RequestedSize);
        speedCaculator.speed = (ulong)Math.Max(0, request.CurrentSpeed);
    }
}

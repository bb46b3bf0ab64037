using System.Globalization;

namespace tarselsdk;

/// <summary>
/// An unbounded queue over a chain of data files, each named by the stream position of its first byte. A file is
/// closed for writing by the record that brings it to the size limit (bytes) or past it. When the file being read
/// has nothing left and is not the one being written (a crash while changing files, or a cut file), reading goes on
/// with the next data file that exists.
/// </summary>
internal sealed class MultiFileQueue : IFileQueue
{
    public const long DEFAULT_MAX_FILE_SIZE = 10000;
    public const string INDEX_FILE_DIR = "index";
    public const string READ_FILE_START_POS = "read_file_start_pos";
    public const string WRITE_FILE_START_POS = "write_file_start_pos";

    private readonly Lock _lock = new();
    private readonly string workDir;
    private readonly string indexDir;
    private long maxFileSize = DEFAULT_MAX_FILE_SIZE;
    private bool inited;
    private long readFileStartPos;
    private long writeFileStartPos;
    private SimpleFileQueue readQueue = null!;
    private SimpleFileQueue writeQueue = null!;
    private QueueIndexFile readIndexFile = null!;
    private QueueIndexFile writeIndexFile = null!;

    public MultiFileQueue(string workDir)
    {
        this.workDir = workDir;
        indexDir = Path.Combine(workDir, INDEX_FILE_DIR);
        Init(workDir);
    }

    public MultiFileQueue(string workDir, long maxFileSize)
        : this(workDir)
    {
        this.maxFileSize = maxFileSize;
    }

    public long ReadFileStartPos
    {
        get => readFileStartPos;
        set
        {
            readFileStartPos = value;
            readIndexFile.Write(value);
        }
    }

    public long WriteFileStartPos
    {
        get => writeFileStartPos;
        set
        {
            writeFileStartPos = value;
            writeIndexFile.Write(value);
        }
    }

    public void Init(string dir)
    {
        lock (_lock)
        {
            if (inited)
            {
                throw new InvalidOperationException("you can only call Init() one time.");
            }

            FileUtil.CreateWhenNoExist(dir);
            FileUtil.CreateWhenNoExist(indexDir);
            readIndexFile = new QueueIndexFile(Path.Combine(indexDir, READ_FILE_START_POS));
            readFileStartPos = readIndexFile.Read();
            readQueue = Open(readFileStartPos);
            writeIndexFile = new QueueIndexFile(Path.Combine(indexDir, WRITE_FILE_START_POS));
            writeFileStartPos = writeIndexFile.Read();
            writeQueue = writeFileStartPos != readFileStartPos ? Open(writeFileStartPos) : readQueue;
            inited = true;
        }
    }

    public void Enqueue(byte[]? data)
    {
        if (data is not { Length: > 0 })
        {
            return;
        }

        writeQueue.Enqueue(data);
        long length = writeQueue.FileSize;
        if (length < maxFileSize)
        {
            return;
        }

        if (writeQueue != readQueue)
        {
            writeQueue.Dispose();
        }

        WriteFileStartPos = writeFileStartPos + length;
        writeQueue = WriteFileStartPos == readFileStartPos ? readQueue : Open(writeFileStartPos);
    }

    public byte[]? Dequeue()
    {
        byte[]? data = readQueue.Dequeue();
        while (data is null && readQueue != writeQueue)
        {
            MoveToNextFile(NextDataFileAfter(readFileStartPos));
            data = readQueue.Dequeue();
        }

        if (data is null || readQueue.ReadPos < maxFileSize)
        {
            return data;
        }

        MoveToNextFile(readFileStartPos + readQueue.ReadPos);
        return data;
    }

    public void Dispose()
    {
        Quietly(readQueue.Dispose);
        Quietly(writeQueue.Dispose);
        Quietly(readIndexFile.Dispose);
        Quietly(writeIndexFile.Dispose);
    }

    public void Destroy()
    {
        Quietly(readQueue.Destroy);
        Quietly(writeQueue.Destroy);
        Quietly(readIndexFile.Destroy);
        Quietly(writeIndexFile.Destroy);
        Quietly(() => FileUtil.DeleteDirWhenEmpty(indexDir));
    }

    /// <summary>Lets go of the used-up read file and reads from the file that starts at <paramref name="next"/>.</summary>
    private void MoveToNextFile(long next)
    {
        if (readQueue != writeQueue)
        {
            readQueue.Destroy();
        }

        ReadFileStartPos = next;
        if (next == writeFileStartPos)
        {
            readQueue = writeQueue;
            readQueue.ReadPos = 0;
        }
        else
        {
            readQueue = Open(next, readPos: 0);
        }
    }

    /// <summary>The start of the first data file after <paramref name="start"/>; the write file when none is between.</summary>
    private long NextDataFileAfter(long start)
    {
        long next = writeFileStartPos;
        string dataDir = Path.Combine(workDir, SimpleFileQueue.DATA_FILE_DIR);
        foreach (string path in Directory.EnumerateFiles(dataDir))
        {
            if (long.TryParse(Path.GetFileName(path), NumberStyles.None, CultureInfo.InvariantCulture, out long position)
                && position > start && position < next)
            {
                next = position;
            }
        }

        return next;
    }

    private SimpleFileQueue Open(long start) =>
        new(workDir, start.ToString(CultureInfo.InvariantCulture));

    private SimpleFileQueue Open(long start, long readPos) =>
        new(workDir, start.ToString(CultureInfo.InvariantCulture), readPos);

    private static void Quietly(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
        }
    }
}

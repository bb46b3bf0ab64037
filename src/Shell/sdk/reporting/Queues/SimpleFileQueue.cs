namespace tarselsdk;

/// <summary>
/// One data file of records and a saved read position, updated at every take. On opening, a file whose end was
/// torn (a crash while writing) is cut back to its last whole record.
/// </summary>
internal sealed class SimpleFileQueue : IFileQueue
{
    public const string DATA_FILE_DIR = "data";
    public const string INDEX_FILE_DIR = "index";
    public const string READ_POS = "read_pos_";

    private readonly Lock _lock = new();
    private readonly QueueIndexFile readPosFile;
    private readonly string queueFileName;
    private readonly FileStream queueFile;
    private readonly string indexFileName;
    private readonly string indexDir;
    private readonly string dataDir;
    private bool inited;
    private long readPos;

    public SimpleFileQueue(string workDir, string fileName)
    {
        lock (_lock)
        {
            Console.WriteLine("new SimpleFileQueue: " + fileName);
            indexDir = Path.Combine(workDir, INDEX_FILE_DIR);
            dataDir = Path.Combine(workDir, DATA_FILE_DIR);
            FileUtil.CreateWhenNoExist(workDir);
            FileUtil.CreateWhenNoExist(indexDir);
            FileUtil.CreateWhenNoExist(dataDir);
            queueFileName = Path.Combine(dataDir, fileName);
            queueFile = new FileStream(queueFileName, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
            long whole = FileUtil.CutAtFirstTornRecord(queueFile);
            indexFileName = Path.Combine(indexDir, READ_POS + fileName);
            readPosFile = new QueueIndexFile(indexFileName);
            readPos = FileUtil.RecordStartAtOrBefore(queueFile, readPosFile.Read(), whole);
            inited = true;
        }
    }

    public SimpleFileQueue(string workDir, string fileName, long readPos)
        : this(workDir, fileName)
    {
        ReadPos = readPos;
    }

    public long FileSize => queueFile.Length;

    public bool IsInited => inited;

    public long ReadPos
    {
        get => readPos;
        set
        {
            readPos = value;
            readPosFile.Write(value);
        }
    }

    public void Enqueue(byte[]? data)
    {
        if (data is { Length: > 0 })
        {
            FileUtil.WriteQueueData(queueFile, data);
        }
    }

    public byte[]? Dequeue()
    {
        if (readPos >= queueFile.Length)
        {
            return null;
        }

        byte[] data = FileUtil.ReadQueueData(queueFile, readPos);
        ReadPos = readPos + 4 + data.Length;
        return data;
    }

    public void Dispose()
    {
        Console.WriteLine("Dispose SimpleFileQueue");
        try
        {
            queueFile.Dispose();
        }
        catch (IOException)
        {
        }

        readPosFile.Dispose();
        inited = false;
    }

    public void Destroy()
    {
        try
        {
            queueFile.Dispose();
            FileUtil.DeleteFile(queueFileName);
        }
        catch (IOException)
        {
        }

        try
        {
            readPosFile.Destroy();
        }
        catch (IOException)
        {
        }

        inited = false;
        try
        {
            FileUtil.DeleteDirWhenEmpty(dataDir);
            FileUtil.DeleteDirWhenEmpty(indexDir);
        }
        catch (IOException)
        {
        }
    }
}

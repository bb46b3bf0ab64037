namespace tarselsdk;

/// <summary>A saved 64-bit position, kept open for the object's life; a new or empty file reads as 0.</summary>
internal sealed class QueueIndexFile : IDisposable
{
    private readonly string indexFileName;
    private readonly FileStream indexFile;

    public QueueIndexFile(string indexFileName)
    {
        Console.WriteLine("new QueueIndexFile:" + indexFileName);
        this.indexFileName = indexFileName;
        indexFile = new FileStream(indexFileName, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
    }

    public long Read() => FileUtil.ReadIndexFile(indexFile);

    public void Write(long index) => FileUtil.WriteIndexFile(indexFile, index);

    public void Dispose()
    {
        Console.WriteLine("Dispose QueueIndexFile:" + indexFileName);
        try
        {
            indexFile.Dispose();
        }
        catch (IOException)
        {
        }
    }

    public void Destroy()
    {
        Dispose();
        FileUtil.DeleteFile(indexFileName);
    }
}

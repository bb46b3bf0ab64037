/*
 * Keeps batches on disk between being written and being sent, using the file name as the batch id.
 * WriteMsg hands out an id, ScanForMsgIds finds the ids left in the folder, and ReadMsg and
 * RemoveMsg take either. I/O and access failures are logged and turned into null or no effect
 * instead of being thrown, so callers must check results. The folder path is the only state held;
 * the files themselves are the index.
 */
using System.Text;

namespace tarselsdk;

/// <summary>
/// One file a batch, named by a new GUID with no extension, holding the batch's JSON as UTF-8. A scan deletes what
/// is not a batch: files of 2 MiB or more, and files whose text is not an object with "head" and "content".
/// </summary>
internal sealed class FileMessageStore : IMessageStore
{
    /// <summary>
    /// The limit is exclusive and counts bytes on disk: 2,097,151 passes the scan's size check,
    /// while 2,097,152 gets the file deleted.
    /// </summary>
    public const int MAX_FILE_LENGTH = 2097152;

    private readonly string msgDir;

    public FileMessageStore(string? msgDir)
    {
        // An empty path is refused as well as null, since each file path is built from this
        // folder.
        if (string.IsNullOrEmpty(msgDir))
        {
            throw new ArgumentException("FileMessageStore(): msgDir is null");
        }

        this.msgDir = msgDir;
        try
        {
            Directory.CreateDirectory(msgDir);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Each write tries again, and one that fails keeps its batch from resending only.
            Log.Warn("FileMessageStore(): " + exception.Message);
        }
    }

    public string Folder => msgDir;

    /// <summary>
    /// Returns the new id, or null both for empty text and for a failed write; only the failed
    /// write is logged.
    /// </summary>
    public string? WriteMsg(string msgStr)
    {
        if (string.IsNullOrEmpty(msgStr))
        {
            return null;
        }

        try
        {
            string id = Guid.NewGuid().ToString("D");
            string path = Path.Combine(msgDir, id);
            if (File.Exists(path))
            {
                File.Delete(path);
            }

            Directory.CreateDirectory(msgDir);
            using (var stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite))
            {
                // The encoder is created without a byte order mark, so the file starts directly
                // with the JSON text.
                stream.Write(new UTF8Encoding(false).GetBytes(msgStr));
                stream.Flush();
            }

            return id;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("FileMessageStore.WriteMsg()", exception);
            return null;
        }
    }

    /// <summary>
    /// Gives null for a missing file and for a failed read alike; only the failure is logged.
    /// ArgumentException is caught too, so an id that cannot form a path also yields null.
    /// </summary>
    public string? ReadMsg(string msgId)
    {
        try
        {
            string path = Path.Combine(msgDir, msgId);
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("FileMessageStore.ReadMsg()", exception);
            return null;
        }
    }

    /// <summary>
    /// Removing an id whose file is already gone does nothing, so a repeated call does no harm. A
    /// failed delete is only logged, and the file stays for the next scan to find.
    /// </summary>
    public void RemoveMsg(string msgId)
    {
        string path = Path.Combine(msgDir, msgId);
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Remove file " + path + " error:" + exception.Message);
        }
    }

    /// <summary>
    /// An empty list means there is nothing to send, while null means the listing itself failed. On
    /// failure the ids found so far are dropped, but files already deleted stay deleted.
    /// </summary>
    public List<string>? ScanForMsgIds()
    {
        // A folder that could not be made holds nothing to send again.
        if (!Directory.Exists(msgDir))
        {
            return [];
        }

        try
        {
            var ids = new List<string>();
            foreach (string path in Directory.EnumerateFiles(msgDir))
            {
                string id = Path.GetFileName(path);
                // Every file directly in the folder is judged, so anything else kept there is
                // deleted; subfolders are not entered.
                if (IsBatch(path, id))
                {
                    ids.Add(id);
                }
                else
                {
                    Log.Info(id + "is not Standard");
                    RemoveMsg(id);
                }
            }

            return ids;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("FileMessageStore.ScanForMsgIds()", exception);
            return null;
        }
    }

    /// <summary>
    /// A false result costs the file, because the scan then removes it. Any exception while
    /// measuring or parsing also counts as false, so one bad file does not end the scan.
    /// </summary>
    private bool IsBatch(string path, string id)
    {
        try
        {
            // The length is checked before the text is read, so an oversized file is never loaded
            // into memory.
            if (new FileInfo(path).Length >= MAX_FILE_LENGTH)
            {
                return false;
            }

            // Only the presence of both keys is checked, not their values:
            // {"head":null,"content":null} meets the key test, while a JSON array fails the type
            // test.
            return JsonUtil.Deserialize(ReadMsg(id)) is OrderedDictionary<string, object?> batch
                && batch.ContainsKey("head")
                && batch.ContainsKey("content");
        }
        catch (Exception)
        {
            return false;
        }
    }
}

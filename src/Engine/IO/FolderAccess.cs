namespace Vamtquist.Engine;

/// <summary>
/// Whether files can be made in a folder: a read-only mount or a folder without rights says no; and whether a write
/// failed for want of room.
/// </summary>
public static class FolderAccess
{
    /// <summary>True when a write failed because the storage is full (or the user's quota is used up).</summary>
    public static bool IsStorageFull(Exception error)
    {
        if (error is not IOException)
        {
            return false;
        }

        // Windows reports ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL in the low word; Unix gives errno as it is.
        int code = error.HResult;
        return OperatingSystem.IsWindows() ? (code & 0xFFFF) is 0x70 or 0x27 : code is 28 or 122;
    }

    /// <summary>Makes and removes one small file; true when both worked.</summary>
    public static bool CanWrite(string folder)
    {
        string probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

namespace Vamtquist.Engine;

/// <summary>Whether files can be made in a folder: a read-only mount or a folder without rights says no.</summary>
public static class FolderAccess
{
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

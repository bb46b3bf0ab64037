using Vamtquist;

namespace WexoUpdater;

/// <summary>The free storage space of the application, asked from the game's Java side.</summary>
public static class DiskHelp
{
    internal const string HelperClass = "com.qorv.vamtquist.AndroidHelper";

    /// <summary>What is assumed free when the Java side cannot answer.</summary>
    internal const long UnknownMB = 10000;

    /// <summary>Whole MB; <see cref="UnknownMB"/> when there is no Java side or it fails.</summary>
    public static long GetFreeDiskSpaceMB()
    {
        try
        {
            long free = JavaClass.Find(HelperClass).InvokeStatic<long>("GetFreeDiskSpace");
            string text = free.ToString(System.Globalization.CultureInfo.InvariantCulture);
            KUpdaterMgr.WriteLog("msg", "[Updater] GetFreeDiskSpaceMB :" + text);
            return free;
        }
        catch (Exception error)
        {
            KUpdaterMgr.WriteLog("error", "[Updater] GetFreeDiskSpaceMB Failed! " + error.Message);
            return UnknownMB;
        }
    }

    /// <summary>True when a write failed because the storage is full (or the user's quota is used up).</summary>
    public static bool IsDiskFull(Exception error) => FolderAccess.IsStorageFull(error);
}

namespace Vamtquist;

public static partial class LogHelper
{
    /// <summary>
    /// Deletes the core's log files that are at least keepDays old; 0 keeps only the newest, a negative count
    /// keeps all. The first error ends the clean-up and is logged.
    /// </summary>
    public static void CleanUpOldFiles(int keepDays)
    {
        try
        {
            DirectoryInfo? folder = ToolFunction.LogDirInfo();
            if (folder is null || keepDays < 0)
            {
                return;
            }

            FileInfo[] files = folder.GetFiles();
            if (keepDays == 0)
            {
                Array.Sort(files, (a, b) => b.LastWriteTime.CompareTo(a.LastWriteTime));
                for (int i = 1; i < files.Length; i++)
                {
                    files[i].Delete();
                }

                return;
            }

            DateTime now = Clock.Now;
            foreach (FileInfo file in files)
            {
                if ((now - file.LastWriteTime).TotalDays >= keepDays)
                {
                    file.Delete();
                }
            }
        }
        catch (Exception e)
        {
            ERROR("LogHelper", "CleanUpOldFiles failed Error={0}", e.Message);
        }
    }
}

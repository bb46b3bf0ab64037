namespace Vamtquist;

/// <summary>File copies that skip a destination that is already as new as its source.</summary>
public static class DirectoryHelper
{
    public static void CopyFile(string dstFile, string srcFile)
    {
        if (!File.Exists(srcFile))
        {
            return;
        }

        if (File.Exists(dstFile) && File.GetLastWriteTime(dstFile) >= File.GetLastWriteTime(srcFile))
        {
            return;
        }

        File.Copy(srcFile, dstFile, overwrite: true);
    }

    public static void CopyFiles(string dstDir, IEnumerable<FileInfo> files)
    {
        foreach (FileInfo file in files)
        {
            CopyFile(dstDir + "/" + file.Name, file.FullName);
        }
    }

    /// <summary>Copies the files directly in srcDir into dstDir, making it when missing.</summary>
    public static void CopyDirectory(string dstDir, string srcDir)
    {
        try
        {
            if (!Directory.Exists(dstDir))
            {
                Directory.CreateDirectory(dstDir);
            }

            CopyFiles(dstDir, new DirectoryInfo(srcDir).GetFiles());
        }
        catch (Exception e)
        {
            DebugEx.LogError("CopyDirectory() failed : " + e.Message);
        }
    }
}

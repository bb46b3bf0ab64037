namespace WexoUpdater;

/// <summary>Copies and moves whole folders.</summary>
public static class UpdaterCopy
{
    /// <summary>Copies every file, replacing those there, then each sub-folder the same way; nothing when fromDir is missing.</summary>
    public static void CopyDir(string fromDir, string toDir)
    {
        if (!Directory.Exists(fromDir))
        {
            return;
        }

        Directory.CreateDirectory(toDir);
        foreach (string file in Directory.GetFiles(fromDir))
        {
            File.Copy(file, Path.Combine(toDir, Path.GetFileName(file)), overwrite: true);
        }

        foreach (string folder in Directory.GetDirectories(fromDir))
        {
            CopyDir(folder, Path.Combine(toDir, Path.GetFileName(folder)));
        }
    }

    public static void MoveDir(string fromDir, string toDir)
    {
        if (Directory.Exists(fromDir))
        {
            CopyDir(fromDir, toDir);
            Directory.Delete(fromDir, recursive: true);
        }
    }
}

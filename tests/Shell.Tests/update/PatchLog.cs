using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

/// <summary>Reads back the records this run wrote to the patch log.</summary>
internal static class PatchLog
{
    public static string Text()
    {
        string path = KUpdaterMgr.UpdateLogPath;
        return File.Exists(path)
            ? System.Text.Encoding.UTF8.GetString(FileHelper.DecryptBytes(File.ReadAllBytes(path)))
            : "";
    }
}

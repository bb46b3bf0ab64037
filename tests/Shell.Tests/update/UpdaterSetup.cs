using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

/// <summary>
/// Points the updater's patch log, which is fixed for the process at its first record, at a folder of its own.
/// </summary>
internal static class UpdaterSetup
{
    private static readonly string Folder = Directory.CreateTempSubdirectory("vamtquist-update-").FullName;

    public static void Ensure()
    {
        if (!KUpdaterMgr.IsLogPathFixed)
        {
            GameEnv.SetPersistent(Folder);
            _ = KUpdaterMgr.UpdateLogPath;
        }
    }
}

namespace Vamtquist;

public static partial class GameEnv
{
    /// <summary>The patch version of the updater's current list; 0 with updates off or without a list.</summary>
    public static int GetUpdateVersion() =>
        EnableUpdate && WexoUpdater.KUpdaterMgr.Instance.patchFileList is { } list ? list.UpdateVersion : 0;
}

namespace WexoUpdater;

/// <summary>Where the start-up updater stands; listeners are told of every change.</summary>
public enum UpdaterState
{
    emInitial = 0,
    emCheckVersion = 1,
    emWaitForAgreeUpdate = 2,
    emDownloadFile = 3,
    emDecompress = 4,
    emCopyFile = 5,
    emLoading = 6,
    emDone = 7,
    emError = 8,
}

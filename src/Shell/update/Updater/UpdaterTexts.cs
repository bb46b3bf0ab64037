/*
 * Maps the updater's terms to built-in English texts through a single switch that holds no state.
 * Placeholders such as {0} are returned unfilled, and UpdaterUi.Format fills placeholders in the
 * text that Localize gives it.
 */
namespace WexoUpdater;

/// <summary>
/// English texts of the updater's terms, shown while no localisation table has a translation: the updater runs
/// before any table is read.
/// </summary>
internal static class UpdaterTexts
{
    /// <summary>
    /// Matching is exact and case-sensitive, and an unlisted term comes back unchanged, so "retry"
    /// yields "retry" and not the "Retry" text. The placeholders have to fit the values callers
    /// pass: the flow gives StartDiskSpaceSmall one value, 100, which makes "Less than 100 MB of
    /// storage is free."; adding {1} to that text would make string.Format throw.
    /// </summary>
    public static string Fallback(string term) => term switch
    {
        "QuitGame" => "Quit",
        "Retry" => "Retry",
        "Ok" => "OK",
        "DownloadLated" => "Later",
        "UnableConnectServer" => "Unable to reach the server.",
        "UpdateModule/StartDiskSpaceSmall" => "Less than {0} MB of storage is free.",
        "UpdateModule/UpdateFailed" => "The update failed.",
        "UpdateModule/AppVersionLow" => "This version of the game is too old.",
        "UpdateModule/AppNewVersion" => "A new version of the game is out. Please restart.",
        "UpdateModule/DownloadApp" => "Download",
        "UpdateModule/UpdateListNotFound" => "The list of game files is missing.",
        "UpdateModule/FetchFailed" => "The update could not be fetched.",
        "UpdateModule/DownloadDiskSpaceSmall" => "The update needs {0} MB of free storage.",
        "UpdateModule/DownloadSuggestion4G" => "The update is {0} MB. Download it over mobile data?",
        "UpdateModule/DownloadSuggestion" => "The update is {0} MB.",
        "UpdateModule/ContinueDownload" => "Continue",
        "UpdateModule/DownloadFailed" => "The download failed.",
        "UpdateModule/DownloadDiskFull" => "The storage is full. Free {0} MB for the update, then continue.",
        "UpdateModule/DownloadProgress" => "Updating {0}% ({1} MB / {2} MB)",
        "UpdateModule/DlcDownloadInfo" => "Downloading content {0}% ({1} MB / {2} MB)",
        "UpdateModule/DlcDownloadConfirm" => "{0} MB of content remain to download.",
        "UpdateModule/DownloadConfirm4G" => "{0} MB of content remain. Go on over mobile data?",
        "UpdateModule/DlcDiskFull" => "The storage is full. Free {0} MB for the remaining content, then retry.",
        "UpdateModule/DlcDamaged" => "Some downloaded content was damaged and is being downloaded again.",
        _ => term,
    };
}

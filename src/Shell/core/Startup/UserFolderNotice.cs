using System.Globalization;
using Vamtquist.Engine;

namespace Vamtquist;

/// <summary>
/// Tells the player, before anything is loaded, that the folder where the game keeps its files cannot be written:
/// settings, downloads and logs will not be kept. Start-up goes on behind the box; its buttons close it or quit.
/// </summary>
public static class UserFolderNotice
{
    public const string Text =
        "The game cannot save in its folder ({0}). Settings, downloads and logs will not be kept this time.";

    /// <summary>True once the launch found the user folder read-only; what would be written there is skipped.</summary>
    public static bool IsReadOnly { get; private set; }

    /// <summary>Probes the folder once; when it cannot be written, logs it and shows the box.</summary>
    public static void CheckAtLaunch()
    {
        string folder = Application.PersistentFolder;
        IsReadOnly = !FolderAccess.CanWrite(folder);
        if (!IsReadOnly)
        {
            return;
        }

        LogHelper.WARN("GameStart", "The user folder {0} cannot be written; the game goes on without saving", folder);
        UIModule.ShowMsgBox2(string.Format(CultureInfo.InvariantCulture, Text, folder), "Play", "Quit",
            UIModule.CloseMsgBox, static () => Application.RequestQuit());
    }
}

using System.Collections;
using Vamtquist.Engine;

namespace Vamtquist;

public sealed partial class UIModule
{
    public const string MsgBoxPath = "InternalRes/UISysMessageBox";

    public const string MsgBoxBeforeStartPath = "InternalRes/UISysMessageBox_BeforeStart";

    /// <summary>The one message box object, reused whichever asset it came from.</summary>
    public static SceneObject? _MsgBox { get; set; }

    /// <summary>True while the pre-start box waits for its button.</summary>
    public static bool _isShowBeforeBox { get; set; }

    public static void ShowMsgBox(string message, string centreLabel, Action? centreAction)
    {
        if (PrepareBox(MsgBoxPath, sendOpen: true) is not { } box)
        {
            return;
        }

        box.ShowButtons(okAndCancel: false);
        box.SetBtnAction(null, null, centreAction);
        box.SetBtnLabel("", "", centreLabel);
        box.SetMsg(message);
        box.SceneObject.SetActive(true);
    }

    public static void ShowMsgBox2(string message, string okLabel, string cancelLabel, Action? okAction, Action? cancelAction)
    {
        if (PrepareBox(MsgBoxPath, sendOpen: true) is not { } box)
        {
            return;
        }

        box.ShowButtons(okAndCancel: true);
        box.SetBtnAction(okAction, cancelAction, null);
        box.SetBtnLabel(okLabel, cancelLabel, "");
        box.SetMsg(message);
        box.SceneObject.SetActive(true);
    }

    /// <summary>Hides the box, keeping it for the next show; tells Lua every time, even when already hidden.</summary>
    public static void CloseMsgBox()
    {
        if (LiveMsgBox() is not { } box)
        {
            return;
        }

        box.GetComponent<UISysMessageBox>()?.OnClose();
        box.SetActive(false);
    }

    public static bool IsMsgBoxShow() => LiveMsgBox() is { ActiveSelf: true };

    /// <summary>The pre-start box keeps the message and label written in its asset.</summary>
    public static void ShowMsgBox_BeforeStart(Action? centreAction)
    {
        if (PrepareBox(MsgBoxBeforeStartPath, sendOpen: false) is not { } box)
        {
            return;
        }

        box.ShowButtons(okAndCancel: false);
        box.SetBtnAction(null, null, centreAction);
        box.SceneObject.SetActive(true);
    }

    /// <summary>Shows the pre-start box and runs, one check a frame, until its button is pressed.</summary>
    public static IEnumerator WarnningDialogBeforeStart()
    {
        _isShowBeforeBox = true;
        ShowMsgBox_BeforeStart(() => _isShowBeforeBox = false);
        while (_isShowBeforeBox)
        {
            yield return null;
        }
    }

    public static void DestroyMsgBoxBeforeStart()
    {
        if (LiveMsgBox() is { } box)
        {
            box.SetActive(false);
            box.DestroyImmediate();
        }

        _MsgBox = null;
    }

    private static UISysMessageBox? PrepareBox(string path, bool sendOpen)
    {
        if (LiveMsgBox() is null)
        {
            _MsgBox = InstantiateBuiltin(path);
        }

        if (_MsgBox?.GetComponent<UISysMessageBox>() is not { } box)
        {
            return null;
        }

        if (sendOpen)
        {
            box.OnOpen();
        }

        box.Reset();
        return box;
    }

    private static SceneObject? LiveMsgBox() => _MsgBox is { IsDestroyed: false } live ? live : null;
}

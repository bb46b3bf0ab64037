using System.Collections;

namespace WexoUpdater;

/// <summary>
/// The updater's blocking boxes, all on the one system message box. Texts and labels arrive localised. The quit
/// boxes never end: they hold start-up until the process exits.
/// </summary>
public sealed partial class KUpdaterMgr
{
    /// <summary>One button that quits; never ends.</summary>
    public IEnumerator ErrorDialog(string szDesc, string szBtn)
    {
        WriteLog("error", $"ErrorDialog szDesc={szDesc} szBtn={szBtn}");
        UpdaterUi.ShowBox(szDesc, szBtn, Quit);
        return Forever();
    }

    /// <summary>Two buttons with the given actions; never ends.</summary>
    public IEnumerator ErrorDialog2(string szDesc, string szBtn1, string szBtn2, Action act1, Action act2)
    {
        UpdaterUi.ShowBox2(szDesc, szBtn1, szBtn2, act1, act2);
        return Forever();
    }

    /// <summary>One button with the given action, which leaves the box open; never ends.</summary>
    public IEnumerator ErrorDialog3(string szDesc, string szBtn, Action act)
    {
        UpdaterUi.ShowBox(szDesc, szBtn, act);
        return Forever();
    }

    /// <summary>
    /// One button that closes the box; ends in the frame after it was pressed. Until then the box comes back
    /// whenever no box is shown, so that closing it with the back key or another box taking its place cannot leave
    /// the caller waiting for ever.
    /// </summary>
    public IEnumerator WarnningMsg(string szDesc, string szBtnOK)
    {
        _isShowBox = true;
        void Show() => UpdaterUi.ShowBox(szDesc, szBtnOK, CloseWarning);
        Show();
        while (_isShowBox)
        {
            yield return null;
            if (_isShowBox && !UpdaterUi.IsMsgBoxShow())
            {
                Show();
            }
        }
    }

    /// <summary>OK closes the box and ends the routine; cancel quits.</summary>
    public IEnumerator WarnningDialog(string szDesc, string szBtnOK, string szBtnCancer)
    {
        _isShowBox = true;
        UpdaterUi.ShowBox2(szDesc, szBtnOK, szBtnCancer, CloseWarning, Quit);
        return WhileBoxShown();
    }

    /// <summary>OK runs funcOk and leaves the box open; cancel runs funcCancer, closes the box and ends the routine.</summary>
    public IEnumerator WarnningDialog(string szDesc, string szBtnOK, string szBtnCancer, Action? funcOk, Action? funcCancer)
    {
        _isShowBox = true;
        UpdaterUi.ShowBox2(szDesc, szBtnOK, szBtnCancer, () => funcOk?.Invoke(), () =>
        {
            funcCancer?.Invoke();
            CloseWarning();
        });
        return WhileBoxShown();
    }

    private void CloseWarning()
    {
        _isShowBox = false;
        UpdaterUi.CloseMsgBox();
    }

    private IEnumerator WhileBoxShown()
    {
        while (_isShowBox)
        {
            yield return null;
        }
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}

namespace ZorvSDK3;

public sealed partial class WinManager
{
    /// <summary>Shows a window on top of the stack, hiding the one below unless the new one is an overlay.</summary>
    public void ShowUI(string winName, object? data)
    {
        // "Tip", not "Tips": the tips window never enters the stack anyway.
        if (winName is not ("WaitForNet" or "Tip" or "Toast") && _loadedWindowsList.Count > 0)
        {
            SendMsg(WinOperation.Close, null, _loadedWindowsList[^1], null);
        }

        SendMsg(WinOperation.Show, null, winName, data);
        if (!_loadedWindowsList.Contains(winName))
        {
            _loadedWindowsList.Add(winName);
            ZorvLog.Info("WinManager m_LoadedWindowsList Add = " + winName);
        }
    }

    /// <summary>Closes a window; the one below it (unless the spinner closed) is created anew.</summary>
    public void CloseUI(string winName)
    {
        SendMsg(WinOperation.Close, null, winName, null);
        _loadedWindowsList.Remove(winName);
        ZorvLog.Info("WinManager m_LoadedWindowsList Remove = " + winName);
        if (winName == "WaitForNet")
        {
            return;
        }

        if (_loadedWindowsList.Count > 0)
        {
            SendMsg(WinOperation.Show, null, _loadedWindowsList[^1], null);
        }
    }

    /// <summary>Closes a window and forgets the whole stack; open overlays stay.</summary>
    public void CloseAllUI(string winName)
    {
        SendMsg(WinOperation.Close, null, winName, null);
        _loadedWindowsList.Clear();
    }
}

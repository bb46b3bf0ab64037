using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>The base of every SDK window: set up once, filled on every show, reset before it is destroyed.</summary>
public abstract class BaseView : Component
{
    public bool m_Available;
    public string m_Name = "";

    public bool Available
    {
        get => m_Available;
        set => m_Available = value;
    }

    public string WinName
    {
        get => m_Name;
        set => m_Name = value;
    }

    public abstract void OnInit();

    public abstract void OnShow(object? data);

    public abstract void OnClose();

    public void ShowUI() => WinManager.Instance.ShowUI(WinName, null);

    public void CloseUI() => WinManager.Instance.CloseUI(WinName);

    public void CloseAllUI() => WinManager.Instance.CloseAllUI(WinName);

    /// <summary>A widget of the window's asset by path below its root; a missing one is logged as an error.</summary>
    protected T? FindWidget<T>(string path)
        where T : Component
    {
        var found = Transform.Find(path)?.SceneObject.GetComponent<T>();
        if (found is null)
        {
            ZorvLog.Error("Can not find UI component." + path);
        }

        return found;
    }
}

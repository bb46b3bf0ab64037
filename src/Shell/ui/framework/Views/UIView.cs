using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The shell side of one window, on the root of its asset: binds the instance to its Lua class (the script
/// object that "Ui.GetClass" gives for the class name), forwards the window's life to that class's functions, and
/// shows and hides it, with the state-machine or scale animation when the window has one. The close is reported
/// under the window's Lua class name.
/// </summary>
[LuaExport]
[LuaPatchable]
public partial class UIView : Component
{
    /// <summary>The window's Lua class; window assets use the window name. Empty: no Lua binding.</summary>
    public string m_luaClassName = "";

    public UIViewAnimationScale? m_ScaleAnim { get; private set; }

    public UIViewAnimationController? m_animCtrl { get; private set; }

    /// <summary>True while a scale opening is being started.</summary>
    public bool m_Opening { get; private set; }

    /// <summary>True from the start of a scale closing until it completes.</summary>
    public bool m_Closing { get; private set; }

    public LuaTable? GetScriptObject() => m_luaObj;

    /// <summary>
    /// Activates the window and calls the open function with the parameter values before returning, whatever
    /// the animation.
    /// </summary>
    public virtual void Show(LuaFunction? open, object?[]? parameters)
    {
        if (m_animCtrl is { IsDestroyed: false } controller)
        {
            SceneObject.SetActive(true);
            controller.PlayShow(() => CallOpen(open, parameters));
            return;
        }

        if (m_ScaleAnim is not { IsDestroyed: false } scale)
        {
            SceneObject.SetActive(true);
            CallOpen(open, parameters);
            return;
        }

        if (m_Closing)
        {
            scale.FinishHideNow();
        }

        if (m_Opening)
        {
            return;
        }

        m_Opening = true;
        scale.PlayShow(() =>
        {
            m_Opening = false;
            SceneObject.SetActive(true);
            CallOpen(open, parameters);
        });
    }

    /// <summary>Hides the window, animated when it can be, and reports the close at once.</summary>
    public virtual void Hide()
    {
        if (m_animCtrl is { IsDestroyed: false } controller)
        {
            controller.PlayHide(() => SceneObject.SetActive(false));
        }
        else if (m_ScaleAnim is { IsDestroyed: false } scale)
        {
            m_Closing = true;
            scale.PlayHide(() =>
            {
                m_Closing = false;
                if (!IsDestroyed)
                {
                    SceneObject.SetActive(false);
                }
            });
        }
        else
        {
            SceneObject.SetActive(false);
        }

        UIModule._Instance?.OnCloseUI(m_luaClassName);
    }

    public void HideAtOnce()
    {
        SceneObject.SetActive(false);
        UIModule._Instance?.OnCloseUI(m_luaClassName);
    }

    public void SetGroup(int group) => UIModule.SetGroup(SceneObject, group);

    /// <summary>Calls the class's "DestroyWindow" with the window name; a class without one is not called.</summary>
    public void CallLuaDestroyUI(string name) => m_funcDoDestroy?.Invoke(name);

    private static void CallOpen(LuaFunction? open, object?[]? parameters) => open?.Call(parameters ?? []);
}

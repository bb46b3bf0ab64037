using Vamtquist.Engine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The shell side of one window, on the root of its asset: shows it with its open function and hides it, with
/// the scale animation when the window has one, reporting the close under the window's Lua class name.
/// </summary>
[LuaExport]
[LuaPatchable]
public class UIView : Component
{
    /// <summary>The window's Lua class; window assets use the window name.</summary>
    public string m_luaClassName = "";

    public UIViewAnimationScale? m_ScaleAnim { get; private set; }

    /// <summary>True while a scale opening is being started.</summary>
    public bool m_Opening { get; private set; }

    /// <summary>True from the start of a scale closing until it completes.</summary>
    public bool m_Closing { get; private set; }

    /// <summary>Activates the window and calls the open function with the parameter values before returning.</summary>
    public virtual void Show(Action<object?[]>? open, object?[]? parameters)
    {
        if (m_ScaleAnim is not { IsDestroyed: false } scale)
        {
            SceneObject.SetActive(true);
            open?.Invoke(parameters ?? []);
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
            open?.Invoke(parameters ?? []);
        });
    }

    /// <summary>Hides the window, animated when it can be, and reports the close at once.</summary>
    public virtual void Hide()
    {
        if (m_ScaleAnim is { IsDestroyed: false } scale)
        {
            m_Closing = true;
            scale.PlayHide(() =>
            {
                SceneObject.SetActive(false);
                m_Closing = false;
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

    protected override void OnCreated() => m_ScaleAnim = GetComponent<UIViewAnimationScale>();
}

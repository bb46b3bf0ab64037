using Vamtquist.Engine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The shell side of one window, on the root of its asset: shows it with its open function and hides it,
/// reporting the close to the window manager under the window's Lua class name.
/// </summary>
[LuaPatchable]
public class UIView : Component
{
    /// <summary>The window's Lua class; window assets use the window name.</summary>
    public string m_luaClassName = "";

    /// <summary>Activates the window, then calls the open function with the parameter values.</summary>
    public virtual void Show(Action<object?[]>? open, object?[]? parameters)
    {
        SceneObject.SetActive(true);
        open?.Invoke(parameters ?? []);
    }

    /// <summary>Hides the window and reports its close.</summary>
    public virtual void Hide()
    {
        SceneObject.SetActive(false);
        UIModule._Instance?.OnCloseUI(m_luaClassName);
    }
}

using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Opens and closes a window through its animation state machine: "nUIState" 1 opens, 2 closes; the closing clip
/// calls <see cref="OnCloseComplete"/> as an event at its end, and only then is the window hidden.
/// </summary>
[LuaExport]
[LuaPatchable]
public sealed class UIViewAnimationController : Component
{
    public const string StateParameter = "nUIState";

    public Animator? animator;

    /// <summary>The pending close completion.</summary>
    public Action? onClose { get; private set; }

    public void PlayShow(Action? completion)
    {
        animator?.SetInteger(StateParameter, 1);
        completion?.Invoke();
    }

    public void PlayHide(Action? completion)
    {
        animator?.SetInteger(StateParameter, 2);
        onClose = completion;
    }

    public void OnOpenComplete()
    {
    }

    public void OnCloseComplete()
    {
        Action? done = onClose;
        onClose = null;
        done?.Invoke();
    }
}

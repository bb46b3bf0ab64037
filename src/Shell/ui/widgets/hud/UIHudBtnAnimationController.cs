using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Freezes a HUD button's looping animation at its first frame and resumes it.</summary>
[LuaExport]
public sealed class UIHudBtnAnimationController : Component
{
    public Animator? animator;

    public string aniStateName = "";

    public void StopAni()
    {
        if (animator is not { IsDestroyed: false } a)
        {
            return;
        }

        a.Play(aniStateName, 0, 0);
        a.Update(0);
        a.Speed = 0;
    }

    public void PlayAni()
    {
        if (animator is { IsDestroyed: false } a)
        {
            a.Speed = 1;
        }
    }
}

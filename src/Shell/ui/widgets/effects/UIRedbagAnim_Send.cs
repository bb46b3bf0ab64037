using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Plays the send animation of a gift envelope and calls back into Lua when it ends.</summary>
[LuaExport]
public sealed class UIRedbagAnim_Send : Component
{
    public Animator? animator;

    public LuaFunction? onSendCallback;

    public LuaTable? luaSelf;

    public void DoSend(LuaFunction? func, LuaTable? obj)
    {
        animator?.SetBool("send", true);
        onSendCallback = func;
        luaSelf = obj;
    }

    /// <summary>Called by the event at the end of the send clip.</summary>
    public void OnSendAnimationCompleted()
    {
        if (animator is { IsDestroyed: false } a)
        {
            a.Play("fahongbao_idle");
            a.Update(0);
        }

        onSendCallback?.Call(luaSelf);
    }
}

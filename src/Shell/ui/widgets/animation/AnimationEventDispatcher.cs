/*
 * Passes a clip event's string, integer or float to the one bound Lua function and drops it while
 * none is bound. A new binding replaces the last, and destruction clears it.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Forwards the events that animation clips name to a Lua function.</summary>
[LuaExport]
public sealed class AnimationEventDispatcher : Component
{
    public LuaFunction? callback;

    public void BindEvent(LuaFunction? func) => callback = func;

    public void RemoveEvent() => callback = null;

    public void OnAnimationEventWithString(string str) => callback?.Call(str);

    public void OnAnimationEventWithInt(int integer) => callback?.Call(integer);

    public void OnAnimationEventWithFloat(float number) => callback?.Call(number);

    protected override void OnDestroyed() => callback = null;
}

using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Reports each drag step's movement since the previous step to a Lua function.</summary>
[LuaExport]
public sealed class UISwipe : Component, IDragBeginReceiver, IDragReceiver
{
    public LuaFunction? callback;

    /// <summary>The last pointer position seen, in screen pixels.</summary>
    public Vector2 position;

    public void BindOnSwipe(LuaFunction? function) => LuaHold.Swap(ref callback, function);

    public void RemoveEvent() => BindOnSwipe(null);

    public void OnBeginDrag(PointerData data) => position = data.Position;

    public void OnDrag(PointerData data)
    {
        callback?.Call(data.Position - position);
        position = data.Position;
    }

    protected override void OnDestroyed() => RemoveEvent();
}

using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A transparent overlay that tells the window script of each click and lets presses and drags reach the widget
/// underneath.
/// </summary>
[LuaExport]
public sealed class PointerPassEvent : Component, IPointerClickReceiver, IDragInitReceiver, IDragBeginReceiver,
    IDragReceiver, IDragEndReceiver, IScrollReceiver
{
    public LuaFunction? _AddFuncCall;

    /// <summary>False while a drag runs: clicks are then neither passed on nor reported.</summary>
    public bool bIsNeedClick = true;

    /// <summary>The object that takes the current drag.</summary>
    public SceneObject? CacheSceneObject;

    private readonly List<UIHit> results = [];

    public void SetParam(LuaFunction? funcCall) => _AddFuncCall = funcCall;

    public void OnPointerClick(PointerData data)
    {
        if (!bIsNeedClick)
        {
            return;
        }

        _AddFuncCall?.Call();
        Pass<IPointerClickReceiver>(data, UIDispatch.PointerClick);
    }

    public void OnInitializeDrag(PointerData data) =>
        CacheSceneObject = Pass<IDragInitReceiver>(data, UIDispatch.InitializeDrag);

    public void OnBeginDrag(PointerData data)
    {
        bIsNeedClick = false;
        Pass<IDragBeginReceiver>(data, UIDispatch.BeginDrag);
    }

    public void OnDrag(PointerData data) => UIDispatch.Execute(Cached, data, UIDispatch.Drag);

    public void OnEndDrag(PointerData data)
    {
        UIDispatch.Execute(Cached, data, UIDispatch.EndDrag);
        CacheSceneObject = null;
        bIsNeedClick = true;
    }

    public void OnScroll(PointerData data) => UIDispatch.Execute(Cached, data, UIDispatch.Scroll);

    private SceneObject? Cached => CacheSceneObject is { IsDestroyed: false } cached ? cached : null;

    private SceneObject? Pass<T>(PointerData data, Action<T, EventData> call)
        where T : class, IEventReceiver => PointerPass.PassEvent<T, PointerPassEvent>(data, results, call);
}

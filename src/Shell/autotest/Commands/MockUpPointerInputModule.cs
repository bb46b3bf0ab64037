namespace Vamtquist.AutoTest;

/// <summary>
/// Builds pointer events for a synthetic touch at a screen point and delivers them through the event system, as
/// the input module does for a real press. It has no state of its own.
/// </summary>
public sealed class MockUpPointerInputModule : PointerInput
{
    private static readonly List<UIHit> Hits = [];

    /// <summary>A press at the point: the front hit, and pointer-down up the hierarchy from it; null without a hub.</summary>
    public static PointerData? GetPressPointerEventData(Vector2 position)
    {
        var data = NewEvent(position);
        if (data is null)
        {
            return null;
        }

        data.PointerPress = UIDispatch.ExecuteUp(data.CurrentHit?.SceneObject, data, UIDispatch.PointerDown);
        return data;
    }

    /// <summary>
    /// The began phase of a touch: pointer-down, initialize-drag, begin-drag, pointer-enter and drag, each up the
    /// hierarchy from the object under the point.
    /// </summary>
    public static PointerData? GetPointerEventData(Vector2 position)
    {
        var data = NewEvent(position);
        if (data is null)
        {
            return null;
        }

        var over = data.CurrentHit?.SceneObject;
        data.PointerPress = UIDispatch.ExecuteUp(over, data, UIDispatch.PointerDown);
        UIDispatch.ExecuteUp(over, data, UIDispatch.InitializeDrag);
        UIDispatch.ExecuteUp(over, data, UIDispatch.BeginDrag);
        data.PointerEnter = UIDispatch.ExecuteUp(over, data, UIDispatch.PointerEnter);
        data.PointerDrag = UIDispatch.ExecuteUp(over, data, UIDispatch.Drag);
        return data;
    }

    private static PointerData? NewEvent(Vector2 position)
    {
        var hub = EventHub.Current;
        if (hub is null)
        {
            return null;
        }

        var data = new PointerData(hub) { Position = position, PressPosition = position, PointerId = 0, Button = 0 };
        EventHub.RaycastAll(position, Hits);
        if (Hits.Count > 0)
        {
            data.CurrentHit = Hits[0];
            data.PressHit = Hits[0];
        }

        return data;
    }
}

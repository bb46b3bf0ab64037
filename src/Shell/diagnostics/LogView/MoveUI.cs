/*
 * Treats begin, drag and end events alike: the pointer is projected onto the window's plane and
 * the transform moves there, plus an offset fixed when the drag began.
 */
namespace Vamtquist.LumqLogView;

/// <summary>Drags a window by the pointer; with <see cref="isPrecision"/> the grabbed point stays under it.</summary>
public sealed class MoveUI : Component, IDragBeginReceiver, IDragReceiver, IDragEndReceiver
{
    public bool isPrecision = true;
    public Vector3 offect;
    public UIRect? rect;

    public void OnBeginDrag(PointerData data)
    {
        // A window at x 300 grabbed at 340 stores -40, so a pointer at 400 later puts it at 360.
        offect = isPrecision && PlanePoint(data, out Vector3 point) ? Transform.Position - point : Vector3.Zero;
        Follow(data);
    }

    public void OnDrag(PointerData data) => Follow(data);

    public void OnEndDrag(PointerData data) => Follow(data);

    private void Follow(PointerData data)
    {
        if (PlanePoint(data, out Vector3 point))
        {
            Transform.Position = point + offect;
        }
    }

    private bool PlanePoint(PointerData data, out Vector3 point)
    {
        UIRect? dragged = rect ?? Transform as UIRect;
        point = default;
        // False, with no UIRect or a failed projection, leaves the window in place.
        return dragged is not null && UIGeometry.ScreenPointToWorld(dragged, data.Position, data.PressCamera, out point);
    }
}

/*
 * Carries one pointer through press, movement, dragging and release, with its state kept between
 * frames in its PointerData. Track must have set the position, delta and current hit before a step
 * runs. The mouse goes through move, press, drag and release in that order, while a new touch is
 * pressed before it is moved. Move and release both use HandleEnterExit, which keeps the list of
 * hovered objects in step with the enter and exit events.
 */
namespace Vamtquist.Engine;

/// <summary>The steps of one pointer: press, release, movement and dragging.</summary>
public partial class PointerInput
{
    protected virtual void ProcessPress(PointerData data)
    {
        var over = Over(data);
        data.EligibleForClick = true;
        // With no delta, the ProcessDrag that follows in the same frame sends no drag event for
        // the jump to the press point.
        data.Delta = Vector2.Zero;
        data.IsDragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PressHit = data.CurrentHit;
        data.Button = 0;
        // Pressing anything but the selected object clears the selection. This comes before the
        // down event, so a down receiver can still select itself.
        if (!ReferenceEquals(UIDispatch.FindReceiver<ISelectReceiver>(over), Hub.CurrentSelectedObject))
        {
            Hub.SetSelected(null, data);
        }

        // If no down receiver takes the press, a click receiver becomes the pressed object, since
        // the release needs one to compare with.
        var pressed = UIDispatch.ExecuteUp(over, data, UIDispatch.PointerDown)
            ?? UIDispatch.FindReceiver<IPointerClickReceiver>(over);
        double now = Time.RealSinceStartup;
        if (pressed is not null && ReferenceEquals(pressed, data.PointerPress) && now - data.ClickTime < DoubleClickSeconds)
        {
            data.ClickCount++;
        }
        else
        {
            data.ClickCount = 1;
        }

        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = UIDispatch.FindReceiver<IDragReceiver>(over);
        if (data.PointerDrag is not null)
        {
            // A receiver may turn UseDragThreshold off here: it was reset above, and ProcessDrag
            // reads it only later.
            UIDispatch.Execute(data.PointerDrag, data, UIDispatch.InitializeDrag);
        }
    }

    protected virtual void ProcessRelease(PointerData data)
    {
        var over = Over(data);
        UIDispatch.Execute(data.PointerPress, data, UIDispatch.PointerUp);
        var clickReceiver = UIDispatch.FindReceiver<IPointerClickReceiver>(over);
        // The click receiver under the release must be the pressed object itself, so pressing one
        // button and releasing over another clicks neither. A drop is considered only when there
        // is no click.
        if (data.PointerPress is not null && ReferenceEquals(data.PointerPress, clickReceiver) && data.EligibleForClick)
        {
            UIDispatch.Execute(data.PointerPress, data, UIDispatch.PointerClick);
        }
        else if (data.PointerDrag is not null && data.IsDragging)
        {
            UIDispatch.ExecuteUp(over, data, UIDispatch.Drop);
        }

        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        // PointerDrag and IsDragging are cleared only after this, so drop and end-drag receivers
        // can still read them.
        if (data.PointerDrag is not null && data.IsDragging)
        {
            UIDispatch.Execute(data.PointerDrag, data, UIDispatch.EndDrag);
        }

        data.IsDragging = false;
        data.PointerDrag = null;
        if (!ReferenceEquals(over, data.PointerEnter))
        {
            // Leaving to null first empties the hovered list, so even ancestors shared with the
            // new object get an exit and a fresh enter.
            HandleEnterExit(data, null);
            HandleEnterExit(data, over);
        }
    }

    protected virtual void ProcessMove(PointerData data) => HandleEnterExit(data, Over(data));

    protected virtual void ProcessDrag(PointerData data)
    {
        if (data.PointerDrag is not { IsDestroyed: false } dragged)
        {
            return;
        }

        if (!data.IsDragging)
        {
            float threshold = Hub.DragThreshold;
            // Squared lengths avoid a root: with a threshold of 10, a move of (6, 8) gives 100 >=
            // 100 and starts the drag.
            bool far = (data.PressPosition - data.Position).LengthSquared() >= threshold * threshold;
            if (!far && data.UseDragThreshold)
            {
                return;
            }

            UIDispatch.Execute(dragged, data, UIDispatch.BeginDrag);
            data.IsDragging = true;
        }

        if (!data.IsPointerMoving)
        {
            return;
        }

        // Once the drag moves, a different pressed object, such as a button inside a dragged
        // panel, gets its up event now and loses the click.
        if (data.PointerPress is not null && !ReferenceEquals(data.PointerPress, dragged))
        {
            UIDispatch.Execute(data.PointerPress, data, UIDispatch.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        UIDispatch.Execute(dragged, data, UIDispatch.Drag);
    }

    /// <summary>Tells exits to what the pointer left and enters to what it came over, up to the shared ancestor.</summary>
    protected void HandleEnterExit(PointerData data, SceneObject? entered)
    {
        // The object under the pointer may have been destroyed since (a closed screen): nothing is left to exit.
        if (data.PointerEnter is { IsDestroyed: true })
        {
            data.PointerEnter = null;
            data.Hovered.RemoveAll(static hovered => hovered.IsDestroyed);
        }

        // With no known previous object, whatever is still hovered, such as the surviving parents
        // of a destroyed one, is told to exit. The walk below then enters the whole chain up to
        // the root.
        if (entered is null || data.PointerEnter is null)
        {
            for (int i = 0; i < data.Hovered.Count; i++)
            {
                UIDispatch.Execute(data.Hovered[i], data, UIDispatch.PointerExit);
            }

            data.Hovered.Clear();
            if (entered is null)
            {
                data.PointerEnter = null;
                return;
            }
        }

        if (ReferenceEquals(data.PointerEnter, entered))
        {
            return;
        }

        // Going from child A to child B of one panel, the panel is the common object: A exits, B
        // enters and the panel hears nothing.
        var common = CommonRoot(data.PointerEnter, entered);
        for (var t = data.PointerEnter?.Transform; t is not null && !ReferenceEquals(t.SceneObject, common); t = t.Parent)
        {
            UIDispatch.Execute(t.SceneObject, data, UIDispatch.PointerExit);
            data.Hovered.Remove(t.SceneObject);
        }

        data.PointerEnter = entered;
        for (var t = entered.Transform; t is not null && !ReferenceEquals(t.SceneObject, common); t = t.Parent)
        {
            UIDispatch.Execute(t.SceneObject, data, UIDispatch.PointerEnter);
            data.Hovered.Add(t.SceneObject);
        }
    }

    /// <summary>
    /// Both walks start at the objects themselves and go upwards, so the first match is the deepest
    /// shared one, possibly a or b. Null on either side gives null.
    /// </summary>
    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        for (var x = a?.Transform; x is not null; x = x.Parent)
        {
            for (var y = b?.Transform; y is not null; y = y.Parent)
            {
                if (ReferenceEquals(x, y))
                {
                    return x.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// A hit that is no longer valid counts as being over nothing.
    /// </summary>
    private static SceneObject? Over(PointerData data) => data.CurrentHit is { IsValid: true } hit ? hit.SceneObject : null;
}

using System.Collections;
using System.Globalization;

namespace Vamtquist.AutoTest;

/// <summary>Hears of an object that "tapObject" tapped, by the name or path the request gave.</summary>
public delegate void TapObjectCallback(string name);

public sealed partial class OvrikRuner
{
    private const string DeletedNote = "target is deleted when clicking or target has no click event";

    /// <summary>Called with the name of each object that "tapObject" tapped; none is set in this game.</summary>
    public TapObjectCallback? OnTapObject { get; set; }

    private void RegisterInput(MsgParser table)
    {
        table.addMsgHandler("tapObject", a => Guard(() => TapObject(a[1], a[2])));
        table.addMsgHandler("findObjectAndTap", a => Guard(() => FindAndTap(a[1], a[2])));
        table.addMsgHandler("tapScreen", a => Guard(() => TapScreen(a[1], a[2], a[3])));
        table.addMsgHandler("dragObject", a => Guard(() => DragObject(a)));
        table.addMsgHandler("setText", a => Guard(() => SetText(a[1], a[2])));
    }

    private static int ButtonOf(string text) => text switch
    {
        "right" => 1,
        "middle" => 2,
        _ => 0,
    };

    private string TapObject(string j, string button)
    {
        var item = AutoObjects.Require(ReadTarget(j));

        // A recording shows each tap of a driver as a sample of its own, named for the object.
        Profiler.BeginSample("[clickui] " + AutoObjects.PathOf(item));
        try
        {
            Tap(item, ButtonOf(button));
            OnTapObject?.Invoke(Entries.Get(data, "name") ?? throw new KeyNotFoundException("name"));
        }
        finally
        {
            Profiler.EndSample();
        }

        return ReplyData();
    }

    private string FindAndTap(string p, string button)
    {
        data = [new("name", AutoObjects.Normalise(p))];
        var item = AutoObjects.Require(AutoObjects.ByPath(p));
        Put("id", Id(item));
        Tap(item, ButtonOf(button));
        return ReplyData();
    }

    /// <summary>The whole tap on an object, each event up the hierarchy from it, with the mouse messages.</summary>
    private void Tap(SceneObject item, int button)
    {
        var pointer = new PointerData(EventHub.Current) { Button = button };
        UIDispatch.ExecuteUp(item, pointer, UIDispatch.PointerEnter);
        item.SendMessage("OnMouseEnter");
        UIDispatch.ExecuteUp(item, pointer, UIDispatch.PointerDown);
        item.SendMessage("OnMouseDown");
        UIDispatch.ExecuteUp(item, pointer, UIDispatch.InitializeDrag);
        item.SendMessage("OnMouseOver");
        UIDispatch.ExecuteUp(item, pointer, UIDispatch.PointerUp);
        item.SendMessage("OnMouseUp");
        try
        {
            UIDispatch.ExecuteUp(item, pointer, UIDispatch.PointerClick);
            item.SendMessage("OnMouseUpAsButton");
            UIDispatch.ExecuteUp(item, pointer, UIDispatch.PointerExit);
            item.SendMessage("OnMouseExit");

            // Destruction waits for the frame's end, so a click that destroys its target shows only as pending.
            if (item.IsDestroyPending)
            {
                throw new InvalidOperationException(item.Name + " is being destroyed");
            }
        }
        catch (Exception)
        {
            string? name = Entries.Get(data, "name");
            Put("name", name is null ? DeletedNote : name + "(" + DeletedNote + ")");
        }
    }

    /// <summary>
    /// A tap at a screen point: the began phase of a touch there finds the object that takes the press, and the
    /// whole tap then goes to that object alone.
    /// </summary>
    private string TapScreen(string x, string y, string button)
    {
        int pressed = ButtonOf(button);
        var at = new Vector2(ParseFloat(x), ParseFloat(y));
        var pointer = MockUpPointerInputModule.GetPointerEventData(at) ?? throw new NotFoundException();
        pointer.Button = pressed;
        var item = pointer.PointerPress ?? throw new NotFoundException();
        Deliver(item, pointer, UIDispatch.PointerEnter, "OnMouseEnter");
        Deliver(item, pointer, UIDispatch.PointerDown, "OnMouseDown");
        Deliver(item, pointer, UIDispatch.InitializeDrag, "OnMouseOver");
        Deliver(item, pointer, UIDispatch.PointerUp, "OnMouseUp");
        Deliver(item, pointer, UIDispatch.PointerClick, "OnMouseUpAsButton");
        Deliver(item, pointer, UIDispatch.PointerExit, "OnMouseExit");

        // The began phase opened a drag on whatever takes drags there (a list round a button); a tap ends it, or
        // the list would stay held as if a finger were still on it.
        if (pointer.PointerDrag is { IsDestroyed: false } dragged)
        {
            UIDispatch.Execute(dragged, pointer, UIDispatch.EndDrag);
        }

        data = [new("name", AutoObjects.PathOf(item)), new("id", Id(item))];
        return ReplyData();
    }

    private static void Deliver<T>(SceneObject item, PointerData pointer, Action<T, EventData> call, string message)
        where T : class, IEventReceiver
    {
        UIDispatch.Execute(item, pointer, call);
        item.SendMessage(message);
    }

    private string DragObject(string[] a)
    {
        var item = AutoObjects.Require(AutoObjects.ByPath(a[1]));
        var rect = item.GetComponent<UIRect>() ?? throw new NotFoundException();
        Vector2 from;
        Vector2 to;
        if (a.Length == 4)
        {
            var centre = AutoObjects.Centre(rect);
            from = new Vector2(centre.X, centre.Y);
            to = new Vector2(ParseNumber(a[2]), ParseNumber(a[3]));
        }
        else
        {
            from = new Vector2(ParseNumber(a[2]), ParseNumber(a[3]));
            to = new Vector2(ParseNumber(a[4]), ParseNumber(a[5]));
        }

        InputEvents.PointerMoved(from);
        InputEvents.ButtonDown(0);
        StartRoutine(MoveAndRelease(to));
        data = [new("name", AutoObjects.Normalise(a[1])), new("id", Id(item))];
        return ReplyData();
    }

    private string SetText(string j, string text)
    {
        var item = AutoObjects.Require(ReadTarget(j));
        var field = item.GetComponent<InputBox>() ?? throw new NotFoundException();
        field.Text = text;
        return ReplyData();
    }

    private static IEnumerator MoveAndRelease(Vector2 to)
    {
        yield return null;
        InputEvents.PointerMoved(to);
        yield return null;
        InputEvents.ButtonUp(0);
    }

    private static float ParseNumber(string text) => (float)double.Parse(text, CultureInfo.InvariantCulture);
}

using System.Collections;
using System.Globalization;

namespace Vamtquist.AutoTest;

/// <summary>
/// Record mode: once a frame it watches the pointer and sends the driver what was pressed, dragged and typed. A
/// press held for five seconds ends it, and so does a closed connection.
/// </summary>
internal sealed class RecordRoutine(OvrikRuner runner)
{
    private const float MaxQuitTime = 5;

    private SceneObject? _lastSelected;
    private SceneObject? _flag;
    private Selectable? _control;
    private SceneObject? _lastPressed;
    private float _quitTime;
    private double _lastTime;
    private double _nowTime;

    public IEnumerator Run()
    {
        runner.CurTouchCount = 0;
        _lastTime = _nowTime = Time.UnscaledSinceStart;
        EventHub.Current?.SetSelected(null);
        while (true)
        {
            if (!runner.IsClientConnected)
            {
                runner.ForgetRecording();
                yield break;
            }

            if (!runner.RecordPaused && !Step())
            {
                runner.ForgetRecording();
                yield break;
            }

            runner.CurTouchCount = Input.TouchCount;
            yield return null;
        }
    }

    private static bool IsPress => Input.GetMouseButton(0) || Input.TouchCount == 1;

    private bool IsPressDown => Input.GetMouseButtonDown(0) || (Input.TouchCount == 1 && runner.CurTouchCount == 0);

    private bool IsPressUp => Input.GetMouseButtonUp(0) || (Input.TouchCount == 0 && runner.CurTouchCount == 1);

    private static Vector2 PressPos => Input.TouchCount > 0 && !Input.GetMouseButton(0)
        ? Input.GetTouch(0).Position : Input.MousePosition;

    /// <summary>One frame of recording; false when record mode ends.</summary>
    private bool Step()
    {
        if (IsPress)
        {
            _quitTime += Time.UnscaledDelta;
            if (runner.DeepSearch)
            {
                runner.SendFrame(DeepSearchAt(PressPos));
            }
        }
        else
        {
            _quitTime = 0;
        }

        if (_quitTime >= MaxQuitTime)
        {
            runner.SendFrame("Close Debug Mode");
            return false;
        }

        try
        {
            Record();
        }
        catch (Exception exception)
        {
            runner.SendFrame(MsgParser.Describe(exception));
        }

        runner.SendRecord();
        return true;
    }

    private void Record()
    {
        var data = runner.RecordData;
        if (_control is not null && HandlesDrags(_control) && IsPressUp)
        {
            Entries.Set(data, "name", AutoObjects.PathOf(_control.SceneObject));
            Entries.Set(data, "type", _control.GetType().FullName ?? "");
            Entries.Set(data, "end position", PositionText(PressPos));
            Entries.Set(data, "time", Elapsed());
            runner.SendRecord();
            _control = null;
        }

        SceneObject? candidate = null;
        if (IsPressDown)
        {
            var at = PressPos;
            Entries.Set(data, "press position", PositionText(at));
            Entries.Set(data, "percent position", string.Create(CultureInfo.InvariantCulture,
                $"({AutoObjects.FloatText(at.X / Screen.Width)}, {AutoObjects.FloatText(at.Y / Screen.Height)})"));
            if (MockUpPointerInputModule.GetPressPointerEventData(at)?.PointerPress is { } pressed)
            {
                _lastPressed = pressed;
            }

            candidate = _lastPressed;
        }
        else
        {
            _lastPressed = null;
        }

        if (!ReferenceEquals(_flag, candidate))
        {
            Changed(candidate);
        }
    }

    private void Changed(SceneObject? candidate)
    {
        var data = runner.RecordData;
        _lastTime = _nowTime;
        _nowTime = Time.UnscaledSinceStart;
        _flag = _lastPressed ?? candidate;
        if (!ReferenceEquals(_lastSelected, _flag))
        {
            if (_lastSelected is { IsDestroyed: false } && _lastSelected.GetComponent<InputBox>() is { } field)
            {
                Entries.Set(data, "name", AutoObjects.PathOf(_lastSelected));
                Entries.Set(data, "type", field.GetType().FullName ?? "");
                Entries.Set(data, "value", field.Text);
                Entries.Set(data, "time", Elapsed());
                runner.SendRecord();
            }

            _lastSelected = _flag;
        }

        _control = _flag?.GetComponent<Selectable>();
        if (runner.IsClientConnected && _flag is not null)
        {
            Entries.Set(data, "name", AutoObjects.PathOf(_flag));
            if (_control is not null)
            {
                Entries.Set(data, "type", _control.GetType().FullName ?? "");
                if (HandlesDrags(_control) && IsPressDown)
                {
                    Entries.Set(data, "start position", PositionText(PressPos));
                }
            }

            Entries.Set(data, "time", Elapsed());
            runner.SendRecord();
        }

        if (_control is not InputBox)
        {
            _flag = null;
        }
    }

    private static bool HandlesDrags(Selectable control) => control is IDragReceiver;

    private string Elapsed() => AutoObjects.FloatText((float)(_nowTime - _lastTime));

    private static string PositionText(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:F2}, {p.Y:F2})");

    private static string DeepSearchAt(Vector2 at)
    {
        var entries = new Entries();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var item in AutoObjects.SceneWalk())
        {
            if (item.GetComponent<Graphic>() is not null && item.GetComponent<UIRect>() is { } rect)
            {
                AutoObjects.ScreenCorners(rect, corners);
                if (at.X > corners[0].X && at.X < corners[2].X && at.Y > corners[0].Y && at.Y < corners[2].Y)
                {
                    entries.Add(("path", AutoObjects.PathOf(item)), ("id", item.InstanceId.ToString(CultureInfo.InvariantCulture)));
                }
            }
        }

        return entries.ToString();
    }
}

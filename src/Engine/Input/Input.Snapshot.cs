namespace Vamtquist.Engine;

/// <summary>Turning the queued events into this frame's snapshot.</summary>
public static partial class Input
{
    // A frame shows one state of each key, button and finger. A release of what went down in this same frame (a
    // quick click, a tap on a touch pad, a key struck fast) would hide the press from whoever reads the state, and a
    // press of what came up in this frame would hide the release; so such an event, and every one after it, waits
    // for the next frame, in order. Each press and each release is seen in a frame of its own.
    // Keys held together are read together too: a key let go after another went down in this frame would show that
    // key pressed alone (a quick Ctrl+A whose Ctrl comes up before the A), and a key pressed after text was typed in
    // this frame would act before that text went in (a Return struck while the last letter is still down).
    private static void TakeSnapshot()
    {
        BeginFrame();
        InputEvents.Drain(_events);
        int applied = 0;
        while (applied < _events.Count && !HidesAChangeOfThisFrame(_events[applied]))
        {
            Apply(_events[applied]);
            applied++;
        }

        _events.RemoveRange(0, applied);
    }

    private static bool HidesAChangeOfThisFrame(in InputEvent e) => e.Kind switch
    {
        InputEventKind.ButtonDown => (uint)e.Id < ButtonCount && _buttonsUp[e.Id],
        InputEventKind.ButtonUp => (uint)e.Id < ButtonCount && _buttonsDown[e.Id],
        InputEventKind.KeyDown => e.Text is { } name && (_up.Contains(name) || _typed.Length > 0),
        InputEventKind.KeyUp => e.Text is not null && _down.Count > 0,
        InputEventKind.KeyRepeated => e.Text is { } name
            && (_down.Contains(name) || _repeated.Contains(name) || _typed.Length > 0),
        InputEventKind.TouchDown => PhaseOf(e.Id) is TouchPhase.Ended or TouchPhase.Canceled,
        InputEventKind.TouchUp => PhaseOf(e.Id) == TouchPhase.Began,
        _ => false,
    };

    private static TouchPhase? PhaseOf(int id)
    {
        int index = IndexOf(id);
        return index < 0 ? null : _touches[index].Phase;
    }

    private static void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        _repeated.Clear();
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        MouseScrollDelta = Vector2.Zero;
        if (_typed.Length > 0)
        {
            _typed = "";
        }

        // A touch that ended was listed for one frame; the rest stand still until an event moves them.
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            var touch = _touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _touches.RemoveAt(i);
            }
            else
            {
                _touches[i] = touch with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
            }
        }
    }

    private static void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMoved:
                MousePosition = e.Value;
                if (_buttons[0])
                {
                    MoveTouch(0, e.Value);
                }

                break;
            case InputEventKind.ButtonDown when (uint)e.Id < ButtonCount && !_buttons[e.Id]:
                _buttons[e.Id] = true;
                _buttonsDown[e.Id] = true;
                if (e.Id == 0)
                {
                    BeginTouch(0, MousePosition);
                }

                break;
            case InputEventKind.ButtonUp when (uint)e.Id < ButtonCount && _buttons[e.Id]:
                _buttons[e.Id] = false;
                _buttonsUp[e.Id] = true;
                if (e.Id == 0)
                {
                    EndTouch(0, MousePosition, TouchPhase.Ended);
                }

                break;
            case InputEventKind.Wheel:
                MouseScrollDelta += e.Value;
                break;
            case InputEventKind.KeyDown when e.Text is { } name && _held.Add(name):
                _down.Add(name);
                break;
            case InputEventKind.KeyUp when e.Text is { } name && _held.Remove(name):
                _up.Add(name);
                break;
            case InputEventKind.KeyRepeated when e.Text is { } name && _held.Contains(name):
                _repeated.Add(name);
                break;
            case InputEventKind.TextEntered when !string.IsNullOrEmpty(e.Text):
                _typed = _typed.Length == 0 ? e.Text : _typed + e.Text;
                break;
            case InputEventKind.Composition:
                CompositionString = e.Text ?? "";
                break;
            case InputEventKind.TouchDown:
                BeginTouch(e.Id, e.Value);
                break;
            case InputEventKind.TouchMoved:
                MoveTouch(e.Id, e.Value);
                break;
            case InputEventKind.TouchUp:
                EndTouch(e.Id, e.Value, TouchPhase.Ended);
                break;
            case InputEventKind.FocusLost:
                LetGoOfEverything();
                break;
        }
    }

    private static void BeginTouch(int id, Vector2 position)
    {
        int index = IndexOf(id);
        var touch = new Touch(id, TouchPhase.Began, position, Vector2.Zero);
        if (index < 0)
        {
            _touches.Add(touch);
        }
        else
        {
            _touches[index] = touch;
        }
    }

    private static void MoveTouch(int id, Vector2 position)
    {
        int index = IndexOf(id);
        if (index < 0 || _touches[index].Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            return;
        }

        var touch = _touches[index];
        var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        _touches[index] = touch with { Phase = phase, Position = position, DeltaPosition = touch.DeltaPosition + position - touch.Position };
    }

    private static void EndTouch(int id, Vector2 position, TouchPhase phase)
    {
        int index = IndexOf(id);
        if (index >= 0)
        {
            var touch = _touches[index];
            _touches[index] = touch with { Phase = phase, Position = position, DeltaPosition = touch.DeltaPosition + position - touch.Position };
        }
    }

    private static void LetGoOfEverything()
    {
        foreach (string name in _held)
        {
            _up.Add(name);
        }

        _held.Clear();
        for (int b = 0; b < ButtonCount; b++)
        {
            _buttonsUp[b] |= _buttons[b];
            _buttons[b] = false;
        }

        for (int i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Phase = TouchPhase.Canceled };
        }
    }

    private static int IndexOf(int id)
    {
        for (int i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == id)
            {
                return i;
            }
        }

        return -1;
    }
}

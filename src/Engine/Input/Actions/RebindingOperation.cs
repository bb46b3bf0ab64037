/*
 * Rebinds an action to the control pressed next. Callers chain the setters and then Start, which
 * puts the operation in InputRebinding.Running. From there Step runs each frame, takes a candidate
 * path from NextPressed and hands it to Complete once MatchWait has passed. Cancel and Complete
 * each set their flag, leave Running and call their one handler, while Dispose only leaves Running
 * and calls none.
 */
namespace Vamtquist.Engine;

/// <summary>
/// Listens for the next control the player presses and makes it the override of one of an action's bindings: the
/// first plain binding of the pressed control's device, else the first plain binding. Controls of excluded
/// layouts are ignored; Escape cancels. After a match it waits a moment for a better one before completing.
/// </summary>
public sealed class RebindingOperation(InputAction action) : IDisposable
{
    private readonly List<string> _excluded = [];
    /// <summary>
    /// Null while still listening; the first press found fills it and later presses do not replace
    /// it.
    /// </summary>
    private string? _candidate;
    private double _matchedAt;
    private int _startFrame;

    public InputAction Action { get; } = action;

    public float MatchWait { get; private set; }

    public bool Started { get; private set; }

    public bool Completed { get; private set; }

    public bool Canceled { get; private set; }

    private Action<RebindingOperation>? _onComplete;
    private Action<RebindingOperation>? _onCancel;

    public RebindingOperation WithControlsExcluding(string layout)
    {
        _excluded.Add(layout);
        return this;
    }

    public RebindingOperation OnMatchWaitForAnother(float seconds)
    {
        MatchWait = seconds;
        return this;
    }

    public RebindingOperation OnComplete(Action<RebindingOperation> handler)
    {
        _onComplete = handler;
        return this;
    }

    public RebindingOperation OnCancel(Action<RebindingOperation> handler)
    {
        _onCancel = handler;
        return this;
    }

    public RebindingOperation Start()
    {
        Started = true;
        _startFrame = Time.FrameCount;
        InputRebinding.Running.Add(this);
        return this;
    }

    public void Cancel()
    {
        // Guards against a second ending, so a handler may call Cancel without being called again.
        if (!Started || Completed || Canceled)
        {
            return;
        }

        Canceled = true;
        InputRebinding.Running.Remove(this);
        _onCancel?.Invoke(this);
    }

    /// <summary>Looks at this frame's presses; called once a frame while started.</summary>
    internal void Step(double now)
    {
        // The press that started the rebinding is not its answer.
        if (Time.FrameCount == _startFrame)
        {
            return;
        }

        // Tested before the candidate, so Escape also cancels during the wait, even with the
        // keyboard excluded, and is never bound.
        if (Input.GetKeyDown(KeyNames.Escape))
        {
            Cancel();
            return;
        }

        if (_candidate is null && NextPressed() is { } path)
        {
            _candidate = path;
            _matchedAt = now;
        }

        // With MatchWait 0.5 and a match at 2.0, this completes on the first step at 2.5 or later;
        // with 0 it completes in the frame of the match.
        if (_candidate is not null && now - _matchedAt >= MatchWait)
        {
            Complete(_candidate);
        }
    }

    private string? NextPressed()
    {
        if (!_excluded.Contains("Keyboard") && InputDevices.Keyboard.Enabled)
        {
            foreach (string key in Input.KeysDown)
            {
                return "<Keyboard>/" + key;
            }
        }

        if (!_excluded.Contains("Mouse") && InputDevices.Mouse.Enabled)
        {
            // The order must follow the button numbers of Input: 0 left, 1 right, 2 middle.
            string[] buttons = ["leftButton", "rightButton", "middleButton"];
            for (int b = 0; b < buttons.Length; b++)
            {
                if (Input.GetMouseButtonDown(b))
                {
                    return "<Mouse>/" + buttons[b];
                }
            }
        }

        if (!_excluded.Contains("Gamepad") && InputDevices.CurrentGamepad is { Enabled: true } pad)
        {
            foreach (string button in pad.PressedButtons)
            {
                return "<Gamepad>/" + button;
            }
        }

        return null;
    }

    private void Complete(string path)
    {
        string layout = InputControls.Split(path).Layout;
        InputBinding? target = null;
        foreach (InputBinding binding in Action.Bindings)
        {
            if (binding.IsComposite || binding.IsPartOfComposite)
            {
                continue;
            }

            // Keeps the first plain binding as the fallback while the search goes on. With a
            // keyboard and then a gamepad binding, a gamepad press takes the second and a mouse
            // press falls back to the first.
            target ??= binding;
            if (InputControls.Split(binding.EffectivePath).Layout == layout)
            {
                target = binding;
                break;
            }
        }

        // An action without plain bindings gets no override, yet the operation still completes and
        // calls its handler.
        if (target is not null)
        {
            target.OverridePath = path;
        }

        Completed = true;
        InputRebinding.Running.Remove(this);
        _onComplete?.Invoke(this);
    }

    public void Dispose()
    {
        InputRebinding.Running.Remove(this);
    }
}

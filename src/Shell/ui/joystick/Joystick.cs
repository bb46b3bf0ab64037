/*
 * Polls the primary pointer each frame and turns a press, drag and release into knob movement and
 * callbacks. OnStart records the rest poses and adds the Lua senders to OnTouchMove and OnTouchUp;
 * until it has run, OnFrame and EndPress do nothing. Press fixes the origin of the drag, Drag
 * fills the shared sample and raises OnTouchMove, and the release puts the parts back before
 * OnTouchUp is raised. The static keyboard methods work on the live UIJoyStick instead and do
 * nothing while there is none.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A simple joystick that follows the primary pointer when it presses inside a fraction of the screen; its own
/// handlers tell Lua the direction to walk and to stop, and scripts may add their own callbacks.
/// </summary>
[LuaExport]
public sealed class Joystick : Component
{
    public Action? OnTouchDown;
    public Action<JoystickData>? OnTouchMove;
    public Action? OnTouchUp;
    public Transform? control;
    public float controlRadius = 200;
    public float keyBoardRadius;
    /// <summary>
    /// In fractions of the screen, since Press divides the pointer by the screen size: on 1920 x
    /// 1080 a press at (480, 270) tests as (0.25, 0.25), which is inside.
    /// </summary>
    public Rect touchArea = new(0, 0, 0.5f, 0.5f);
    /// <summary>
    /// One object is refilled for each drag sample, so a callback that wants to keep values must
    /// copy them.
    /// </summary>
    public JoystickData data = new();
    public Vector3 touchOrigin;
    public float scaleFactor = 1;
    public Transform? self;
    public Vector3 selfDefaultPosition;
    public Vector3 ctrlDefaultLocalPos;
    public bool isStarted;
    public bool isOnArea;
    public bool locked;
    public int nLastDir = JoystickDirection.None;
    private bool m_enabled = true;
    private bool m_visible = true;

    public bool enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            // Either value ends the press and resets the pose, but raises no callback.
            EndPress();
        }
    }

    public bool visible
    {
        get => m_visible;
        set
        {
            m_visible = value;
            ApplyVisible();
        }
    }

    public static int GetJoyStickDirByAxis(float x, float y) => JoystickDirection.Of(x, y);

    public static void StartJoyStickWhenUseKeyboard() => UIJoyStick.Inst?.StartKeyboard();

    public static void UpdateJoyStickWhenUseKeyboard(Vector2 direction) => UIJoyStick.Inst?.UpdateKeyboard(direction);

    public static void ResetJoyStickWhenUseKeyboard() => UIJoyStick.Inst?.ResetKeyboard();

    protected override void OnStart()
    {
        self = SceneObject.Transform;
        selfDefaultPosition = self.LocalPosition;
        ctrlDefaultLocalPos = control?.LocalPosition ?? Vector3.Zero;
        // A missing canvas or a factor that is not positive counts as 1, because Press and Drag
        // divide by it.
        scaleFactor = SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor is > 0 and var s ? s : 1;
        isStarted = true;
        ReplaceImmediate();
        ApplyVisible();
        // The radius over the square root of two, about 141.4 for 200; a later change of
        // controlRadius does not update it.
        keyBoardRadius = MathF.Sqrt(controlRadius * controlRadius * 0.5f);
        OnTouchMove += SendDirection;
        OnTouchUp += SendStop;
    }

    protected override void OnDisabled() => EndPress();

    public void Reset() => EndPress();

    /// <summary>Base and knob back to rest; the base stays put when locked.</summary>
    public void ReplaceImmediate()
    {
        if (self is not null && !locked)
        {
            self.LocalPosition = selfDefaultPosition;
        }

        if (control is not null)
        {
            control.LocalPosition = ctrlDefaultLocalPos;
        }
    }

    private void EndPress()
    {
        if (!isStarted)
        {
            return;
        }

        isOnArea = false;
        ReplaceImmediate();
    }

    private void ApplyVisible()
    {
        var images = new List<Image>();
        SceneObject.GetComponentsInChildren(images, true);
        foreach (Image image in images)
        {
            // Switches off the images and not their objects, so a hidden joystick goes on reading
            // the pointer.
            image.Enabled = m_visible;
        }
    }

    protected override void OnFrame()
    {
        if (!m_enabled || !isStarted)
        {
            return;
        }

        Vector2 pointer = Input.PrimaryPointer.Position;
        // The press is handled before the drag so that the drag below already measures from the
        // new origin in the same frame.
        if (Input.GetMouseButtonDown(0) || Began())
        {
            Press(pointer);
        }

        if (isOnArea && (Input.GetMouseButton(0) || Input.TouchCount > 0))
        {
            Drag(pointer);
        }

        if (Input.GetMouseButtonUp(0) || Ended())
        {
            EndPress();
            OnTouchUp?.Invoke();
        }
    }

    private static bool Began() => Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began && Input.GetTouch(0).FingerId != 0;

    /// <summary>
    /// The "or" belongs to the pattern, so the finger id test applies to both phases; the count
    /// test must come first to guard GetTouch(0).
    /// </summary>
    private static bool Ended() => Input.TouchCount > 0 && Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled
        && Input.GetTouch(0).FingerId != 0;

    private void Press(Vector2 pointer)
    {
        // A press outside the area also clears the flag, so no drag follows it.
        isOnArea = touchArea.Contains(new Vector2(pointer.X / Screen.Width, pointer.Y / Screen.Height));
        if (!isOnArea)
        {
            return;
        }

        // A locked base stays put and the drag is measured from the knob; otherwise the base jumps
        // to the pointer and the drag starts at zero length.
        if (locked)
        {
            touchOrigin = (control?.Position ?? Vector3.Zero) * scaleFactor;
        }
        else
        {
            touchOrigin = new Vector3(pointer, 0);
            if (self is not null)
            {
                self.LocalPosition = touchOrigin / scaleFactor;
            }
        }

        OnTouchDown?.Invoke();
    }

    private void Drag(Vector2 pointer)
    {
        Vector2 d = (pointer - new Vector2(touchOrigin.X, touchOrigin.Y)) / scaleFactor;
        float length = d.Length();
        // Too short a drag has no usable angle, so the knob, the sample and the last direction
        // stay as they were.
        if (length < 0.01f)
        {
            return;
        }

        float angle = MathF.Atan2(d.Y, d.X);
        float reach = MathF.Min(length, controlRadius);
        if (control is not null)
        {
            control.LocalPosition = ctrlDefaultLocalPos + (new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * reach);
        }

        data.radians = angle;
        // Atan2 gives -180 to 180 degrees. With scale 1 and radius 200, a drag of (0, -100) gives
        // angle -90, angle360 270 and power 0.5; one of (300, 0) is cut to a reach of 200 and
        // gives power 1.
        data.angle = angle * 180 / MathF.PI;
        data.angle360 = data.angle < 0 ? data.angle + 360 : data.angle;
        data.power = reach / controlRadius;
        OnTouchMove?.Invoke(data);
    }

    /// <summary>
    /// Rebuilds a vector of length one from the angle, so the 0.1 limit in JoystickDirection.Of is
    /// passed however short the drag was; straight down gives 192.
    /// </summary>
    private void SendDirection(JoystickData sample) =>
        nLastDir = JoystickDirection.Send(GetJoyStickDirByAxis(MathF.Cos(sample.radians), MathF.Sin(sample.radians)), nLastDir);

    private void SendStop(JoystickData? _ = null)
    {
        LuaTables.StopGoDir?.Invoke();
        nLastDir = JoystickDirection.None;
    }

    /// <summary>
    /// OnTouchUp takes a handler without parameters, and an optional parameter does not make the
    /// other overload fit.
    /// </summary>
    private void SendStop() => SendStop(null);
}

/*
 * Runs a two-state loop: while Up, OnFrame looks for a new touch in the area, and while Pressing
 * it follows that finger by its id until it ends or disappears. Each followed frame draws the base
 * and knob and passes the drag to JoystickDirection.Send, with nLastDir carrying the last result
 * between frames. Touch positions are in screen pixels and drawing is in canvas units, so Draw
 * converts between them. Keyboard walking enters through Inst, which is set in OnStart, and shares
 * only PlaceKnob and the arrow with the touch path.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The heads-up display's movement joystick: follows one finger that starts in an area at the bottom left of the
/// screen, draws the base under it and the knob along the drag, and tells Lua which of 256 directions to walk.
/// The scripts' keyboard walking is drawn on it too.
/// </summary>
[LuaExport]
public sealed class UIJoyStick : Component
{
    /// <summary>
    /// In canvas units: x is counted from the middle of the canvas and y from its top edge, so
    /// negative values pull the area's corner left and down.
    /// </summary>
    public Vector2 rightTopBorder = new(-297, -380);
    public Vector2 rightTopOffset;
    public float handleRatio = 0.3f;
    public UIRect? swiper;
    public UIRect? handle;
    public SceneObject? arrow;
    public bool bEnable = true;
    public Vector2 orgPos;
    public Rect joyStickArea;
    public TouchStatus touchStatus = TouchStatus.Up;
    public int touchId = -1;
    public Vector2 touchPosition;
    public Vector2 touchStartPosition;
    public UIRect? canvasTrns;
    public Vector2 offset;
    public string passThoughtUIName = "ClickEmptyToClose";
    public int nLastDir = JoystickDirection.None;

    /// <summary>The live joystick of the heads-up display.</summary>
    public static UIJoyStick? Inst { get; private set; }

    public static int GetJoyStickDirByAxis(float x, float y) => JoystickDirection.Of(x, y);

    public bool IsInJoyStickArea(float x, float y) => joyStickArea.Contains(new Vector2(x, y));

    /// <summary>For the interface asset to bind to the safe area; shifts the drawing by the left and bottom margins.</summary>
    public void OnSafeAreaChanged(float minX, float minY, float maxX, float maxY) =>
        rightTopOffset = new Vector2(minX * Screen.Width, minY * Screen.Height);

    protected override void OnCreated()
    {
        FollowSafeArea();
        QualityModule.onDeviceOrientationChange += FollowSafeArea;
    }

    protected override void OnStart()
    {
        canvasTrns = SceneObject.GetComponent<UIRect>();
        orgPos = swiper?.AnchoredPosition ?? Vector2.Zero;
        ComputeArea();
        Inst = this;
    }

    protected override void OnDestroyed()
    {
        // Another joystick may have taken the place since, and must not be cleared by this one's
        // end.
        if (ReferenceEquals(Inst, this))
        {
            Inst = null;
        }

        // The event would otherwise keep this destroyed component referenced and go on calling it.
        QualityModule.onDeviceOrientationChange -= FollowSafeArea;
    }

    private void FollowSafeArea() => rightTopOffset =
        new Vector2(QualityModule.AnchorMin.X * Screen.Width, QualityModule.AnchorMin.Y * Screen.Height);

    /// <summary>
    /// Falls back to the screen size while the rectangle is missing or has no extent, since
    /// ComputeArea divides by this size.
    /// </summary>
    private Vector2 CanvasSize => canvasTrns is { } rect && rect.Size.X > 0 && rect.Size.Y > 0
        ? rect.Size : new Vector2(Screen.Width, Screen.Height);

    /// <summary>The touch area in screen pixels, from the bottom-left corner; computed once at start.</summary>
    private void ComputeArea()
    {
        Vector2 size = CanvasSize;
        // On a 1920 x 1080 canvas and screen without margins, the default border gives a width of
        // 960 - 297 = 663 and a height of 1080 - 380 = 700.
        float width = (rightTopOffset.X + rightTopBorder.X + (size.X * 0.5f)) * Screen.Width / size.X;
        float height = (size.Y + rightTopBorder.Y + rightTopOffset.Y) * Screen.Height / size.Y;
        joyStickArea = new Rect(0, 0, width, height);
        arrow?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (touchStatus == TouchStatus.Up)
        {
            TryPress();
            return;
        }

        // A finger that is no longer reported counts as lifted; without this the joystick would
        // stay pressed and keep Lua walking.
        if (!Input.TryGetTouch(touchId, out Touch touch) || touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Release();
            return;
        }

        touchPosition = touch.Position;
        Draw(touchStartPosition, touchPosition);
        // A finger less than 0.1 pixel from its start gives no direction, and Send then stops the
        // walk once. A drag of (30, 30) sends 32.
        nLastDir = JoystickDirection.Send(
            GetJoyStickDirByAxis(touchPosition.X - touchStartPosition.X, touchPosition.Y - touchStartPosition.Y), nLastDir);
    }

    private void TryPress()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began || !IsInJoyStickArea(touch.Position.X, touch.Position.Y))
            {
                continue;
            }

            // A touch over other interface parts ends the search for this frame, unless the
            // selected object's name contains passThoughtUIName.
            if (EventHub.Current is { } hub && hub.IsPointerOverUI(touch.FingerId)
                && (hub.CurrentSelectedObject is not { } selected
                    || !selected.Name.Contains(passThoughtUIName, StringComparison.Ordinal)))
            {
                return;
            }

            touchStatus = TouchStatus.Pressing;
            // The finger is remembered by id because its index in the touch list can change when
            // other fingers come or go.
            touchId = touch.FingerId;
            touchStartPosition = touchPosition = touch.Position;
            arrow?.SetActive(true);
            LuaTables.OnMoveJoyStickStart?.Invoke();
            return;
        }
    }

    private void Release()
    {
        touchStatus = TouchStatus.Up;
        touchId = -1;
        if (swiper is not null)
        {
            swiper.AnchoredPosition = orgPos;
        }

        if (handle is not null)
        {
            handle.AnchoredPosition = Vector2.Zero;
        }

        arrow?.SetActive(false);
        // Cleared so that the next press does not start with a direction left from this one.
        nLastDir = JoystickDirection.None;
        LuaTables.StopGoDir?.Invoke();
        LuaTables.OnMoveJoyStickStop?.Invoke();
    }

    private void Draw(Vector2 start, Vector2 current)
    {
        Vector2 size = CanvasSize;
        var toCanvas = new Vector2(size.X / Screen.Width, size.Y / Screen.Height);
        offset = rightTopOffset * toCanvas;
        if (swiper is not null)
        {
            // With a 960 x 540 canvas on a 1920 x 1080 screen and a left margin of 60 pixels, a
            // start at x = 400 becomes 200 - 30 = 170.
            swiper.AnchoredPosition = (start * toCanvas) - offset;
        }

        PlaceKnob((current - start) * toCanvas);
    }

    /// <summary>The knob along the vector, kept within reach, and the arrow turned along it.</summary>
    private void PlaceKnob(Vector2 delta)
    {
        float reach = CanvasSize.X * handleRatio;
        if (delta.Length() > reach)
        {
            delta = Vector2.Normalize(delta) * reach;
        }

        if (handle is not null)
        {
            handle.AnchoredPosition = delta;
        }

        // The angle is counted from straight up: up gives 0, right -90 and left 90. A zero vector
        // has no angle, so the arrow keeps its last turn.
        if (arrow is not null && delta != Vector2.Zero)
        {
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-delta.X, delta.Y) * 180 / MathF.PI);
        }
    }

    internal void StartKeyboard() => arrow?.SetActive(true);

    /// <summary>
    /// A direction of length one puts the knob 100 canvas units out, or at the reach if that is
    /// shorter.
    /// </summary>
    internal void UpdateKeyboard(Vector2 direction) => PlaceKnob(direction * 100);

    /// <summary>
    /// The base needs no reset because keyboard walking never moves it, and nothing is sent to Lua
    /// here.
    /// </summary>
    internal void ResetKeyboard()
    {
        if (handle is not null)
        {
            handle.AnchoredPosition = Vector2.Zero;
        }

        arrow?.SetActive(false);
    }
}

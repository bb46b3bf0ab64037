/*
 * Follows each finger from touch to lift and raises gesture events from what it has done so far.
 * Once a frame OnFrame counts the held fingers, runs Step on each listed touch, then TwoFingers
 * for the pair, and last Forget for the lifted ones. Step keeps a FingerState per finger id, which
 * decides between tap, long tap and neither. All events pass the same Gesture object, so a handler
 * that needs its values later must copy them.
 */
namespace Vamtquist.Engine;

/// <summary>
/// Turns the touches of each frame (the left mouse button is finger 0) into gestures: touch start, down and up,
/// simple and double taps, the start of a long tap, two-finger start and hold, and pinches in, out and their end.
/// Handlers subscribe after <see cref="Ready"/>, raised on its first frame.
/// </summary>
public sealed class GestureRecognizer : Component
{
    private readonly Gesture _gesture = new();
    private readonly Dictionary<int, FingerState> _fingers = [];
    private readonly List<int> _ended = [];
    /// <summary>
    /// Negative infinity makes the gap to the next tap infinite, so that tap cannot be the second
    /// of a pair.
    /// </summary>
    private float _lastTapTime = float.NegativeInfinity;
    private Vector2 _lastTapPosition;
    private float _pinchDistance = -1;
    /// <summary>
    /// Set by the first change of distance and kept while the fingers rest, so a pause does not end
    /// the pinch.
    /// </summary>
    private bool _pinching;
    private bool _twoFingers;

    /// <summary>Seconds a finger must rest before a long tap starts.</summary>
    public float LongTapTime { get; set; } = 1f;

    /// <summary>Longest press that still counts as a tap, in seconds.</summary>
    public float TapTime { get; set; } = 0.3f;

    /// <summary>Longest gap between two taps of a double tap, in seconds.</summary>
    public float DoubleTapTime { get; set; } = 0.3f;

    /// <summary>Pixels a finger may move and still tap.</summary>
    public float TapMoveLimit { get; set; } = 10f;

    public bool EnablePinch { get; set; } = true;

    public event Action? Ready;

    public event Action<Gesture>? TouchStart;

    public event Action<Gesture>? TouchDown;

    public event Action<Gesture>? TouchUp;

    public event Action<Gesture>? SimpleTap;

    public event Action<Gesture>? DoubleTap;

    public event Action<Gesture>? LongTapStart;

    public event Action<Gesture>? TouchStart2Fingers;

    public event Action<Gesture>? TouchDown2Fingers;

    public event Action<Gesture>? PinchIn;

    public event Action<Gesture>? PinchOut;

    public event Action<Gesture>? PinchEnd;

    protected internal override void OnStart() => Ready?.Invoke();

    protected internal override void OnFrame()
    {
        float now = (float)Time.UnscaledSinceStart;
        int count = Input.TouchCount;
        // Counted before any stepping, so each touch of the frame sees the same number. Fingers
        // lifted this frame are left out: the TouchUp of a lone finger reports 0.
        int held = 0;
        for (int i = 0; i < count; i++)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                continue;
            }

            held++;
        }

        for (int i = 0; i < count; i++)
        {
            Step(Input.GetTouch(i), held, now);
        }

        TwoFingers(held);
        Forget();
    }

    private void Step(Touch touch, int held, float now)
    {
        // A finger with no state yet is treated as new whatever its phase. Its first frame raises
        // TouchStart only; TouchDown follows from the next frame on.
        if (touch.Phase == TouchPhase.Began || !_fingers.TryGetValue(touch.FingerId, out FingerState state))
        {
            state = new FingerState(touch.Position, now) { Shared = held >= 2 };
            _fingers[touch.FingerId] = state;
            Raise(TouchStart, touch, state, held, now);
            return;
        }

        // Measured from the start point and never cleared, so a finger that strays and comes back
        // still makes no tap.
        state.Moved |= Vector2.Distance(touch.Position, state.Start) > TapMoveLimit;
        state.Shared |= held >= 2;
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            _ended.Add(touch.FingerId);
            Raise(TouchUp, touch, state, held, now);
            // A canceled touch raises TouchUp but no tap. With the default times, a still press of
            // 0.2 s taps, one of 0.5 s does nothing more, and one of 1 s has already raised
            // LongTapStart.
            if (touch.Phase == TouchPhase.Ended && !state.Moved && !state.LongTapped && !state.Shared && now - state.Time <= TapTime)
            {
                Tap(touch, state, held, now);
            }

            return;
        }

        Raise(TouchDown, touch, state, held, now);
        if (!state.Moved && !state.LongTapped && held == 1 && now - state.Time >= LongTapTime)
        {
            state.LongTapped = true;
            Raise(LongTapStart, touch, state, held, now);
        }

        // FingerState is a struct, so the changes above were made to a copy and would be lost
        // without this. The lifted branch skips it because Forget drops the entry.
        _fingers[touch.FingerId] = state;
    }

    private void Tap(Touch touch, FingerState state, int held, float now)
    {
        // The second tap may land up to three times TapMoveLimit from the first, 30 pixels by
        // default.
        bool isDouble = now - _lastTapTime <= DoubleTapTime && Vector2.Distance(touch.Position, _lastTapPosition) <= TapMoveLimit * 3;
        // Raised for both taps of a pair, so a double tap gives SimpleTap, SimpleTap, DoubleTap.
        Raise(SimpleTap, touch, state, held, now);
        if (isDouble)
        {
            // Uses up the pair, so a quick third tap starts a new one instead of making another
            // double.
            _lastTapTime = float.NegativeInfinity;
            Raise(DoubleTap, touch, state, held, now);
            return;
        }

        _lastTapTime = now;
        _lastTapPosition = touch.Position;
    }

    private void TwoFingers(int held)
    {
        // Exactly two fingers count: a third one ends the pinch, and going back to two raises
        // TouchStart2Fingers again.
        if (held != 2 || !TryFirstTwo(out Touch a, out Touch b))
        {
            if (_pinching)
            {
                // No pair is left to describe, so PinchEnd carries finger 0 and zero positions.
                Fill(0, held, Vector2.Zero, Vector2.Zero, 0);
                PinchEnd?.Invoke(_gesture);
            }

            _pinching = false;
            _twoFingers = false;
            _pinchDistance = -1;
            return;
        }

        Vector2 middle = (a.Position + b.Position) / 2;
        float distance = Vector2.Distance(a.Position, b.Position);
        Fill(a.FingerId, held, middle, middle, 0);
        // The first frame of a pair only records the distance, since there is nothing to compare
        // it with.
        if (!_twoFingers)
        {
            _twoFingers = true;
            _pinchDistance = distance;
            TouchStart2Fingers?.Invoke(_gesture);
            return;
        }

        TouchDown2Fingers?.Invoke(_gesture);
        float change = distance - _pinchDistance;
        // Stored even while EnablePinch is off, so switching it on mid-gesture does not report the
        // whole distance moved since.
        _pinchDistance = distance;
        if (!EnablePinch || change == 0)
        {
            return;
        }

        _pinching = true;
        // Set after Fill, which zeroes it. Going from 100 to 110 pixels apart raises PinchOut with
        // 10; going back raises PinchIn, also with 10.
        _gesture.DeltaPinch = MathF.Abs(change);
        (change < 0 ? PinchIn : PinchOut)?.Invoke(_gesture);
    }

    /// <summary>
    /// Takes the first two unlifted touches in the order Input lists them; false leaves one or both
    /// at default.
    /// </summary>
    private static bool TryFirstTwo(out Touch a, out Touch b)
    {
        a = b = default;
        int found = 0;
        for (int i = 0; i < Input.TouchCount && found < 2; i++)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                continue;
            }

            if (found++ == 0)
            {
                a = touch;
            }
            else
            {
                b = touch;
            }
        }

        return found == 2;
    }

    private void Forget()
    {
        foreach (int id in _ended)
        {
            _fingers.Remove(id);
        }

        _ended.Clear();
    }

    /// <summary>
    /// Fills the shared gesture just before the call, because the previous event left its own
    /// values there.
    /// </summary>
    private void Raise(Action<Gesture>? handlers, Touch touch, FingerState state, int held, float now)
    {
        if (handlers is null)
        {
            return;
        }

        Fill(touch.FingerId, held, touch.Position, state.Start, now - state.Time);
        handlers(_gesture);
    }

    private void Fill(int finger, int held, Vector2 position, Vector2 start, float time)
    {
        _gesture.FingerIndex = finger;
        _gesture.TouchCount = held;
        _gesture.Position = position;
        _gesture.StartPosition = start;
        _gesture.ActionTime = time;
        _gesture.DeltaPinch = 0;
    }

    private struct FingerState(Vector2 start, float time)
    {
        public Vector2 Start = start;
        public float Time = time;
        public bool Moved;
        public bool LongTapped;

        // A finger that was down with another makes no tap.
        public bool Shared;
    }
}

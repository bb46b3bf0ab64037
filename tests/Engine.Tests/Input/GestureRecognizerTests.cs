/*
 * Feeds touches and clicks to a GestureRecognizer and compares the exact order of the gestures it
 * raises. The constructor installs input, adds the recognizer and steps once, so its Ready event
 * has attached the handlers before a test begins. Each handler appends a short text to _events,
 * the log that the assertions read. Frame queues its input and then steps once, so events within
 * one call share a frame and separate calls lie 0.05 seconds apart by default.
 */
namespace Vamtquist.Engine.Tests.Inputs;

public sealed class GestureRecognizerTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly List<string> _events = [];
    private readonly GestureRecognizer _gestures;

    public GestureRecognizerTests()
    {
        Engine.Input.Install();
        _gestures = new SceneObject("Gestures").AddComponent<GestureRecognizer>();
        _gestures.Ready += () =>
        {
            _gestures.TouchStart += g => _events.Add("start " + g.TouchCount);
            _gestures.SimpleTap += _ => _events.Add("tap");
            _gestures.DoubleTap += _ => _events.Add("double");
            _gestures.LongTapStart += _ => _events.Add("long");
            _gestures.TouchStart2Fingers += _ => _events.Add("two");
            _gestures.PinchIn += g => _events.Add("in " + g.DeltaPinch);
            _gestures.PinchOut += g => _events.Add("out " + g.DeltaPinch);
            _gestures.PinchEnd += _ => _events.Add("end");
        };
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    private void Frame(Action input, double seconds = 0.05)
    {
        // Input has to be queued before the step, or it would be seen a frame late.
        input();
        _world.Step(1, seconds);
    }

    [Fact]
    public void TwoQuickTapsInOnePlaceAreTwoTapsAndADoubleTap()
    {
        Frame(() => InputEvents.TouchDown(1, new Vector2(50, 50)));
        Frame(() => InputEvents.TouchUp(1, new Vector2(52, 50)));
        Frame(() => InputEvents.TouchDown(1, new Vector2(55, 50)));
        Frame(() => InputEvents.TouchUp(1, new Vector2(55, 50)));

        // The small drift from 50 to 52 and 55 still counts as one place, and the second tap is
        // reported in its own right before the double tap.
        Assert.Equal(["start 1", "tap", "start 1", "tap", "double"], _events);
    }

    [Fact]
    public void ClicksAndTouchesPressedAndLetGoWithinOneFrameStartWithOneFingerAndTap()
    {
        Frame(() =>
        {
            InputEvents.PointerMoved(new Vector2(50, 50));
            InputEvents.ButtonDown(0);
            InputEvents.ButtonUp(0);
        });
        // The release is shown a frame after its press, so an empty frame is needed for the tap to
        // come through.
        Frame(() => { });
        Frame(() =>
        {
            // This touch lands 250 units from the click, and no double tap is expected from the
            // pair.
            InputEvents.TouchDown(1, new Vector2(300, 50));
            InputEvents.TouchUp(1, new Vector2(300, 50));
        });
        Frame(() => { });

        Assert.Equal(["start 1", "tap", "start 1", "tap"], _events);
    }

    [Fact]
    public void AFingerThatRestsStartsALongTapAndItsReleaseIsNoTap()
    {
        Frame(() => InputEvents.TouchDown(1, new Vector2(50, 50)));
        // Twenty-five frames of 0.05 seconds hold the finger still for 1.25 seconds, in which the
        // long tap must start exactly once.
        for (int i = 0; i < 25; i++)
        {
            Frame(() => { });
        }

        Frame(() => InputEvents.TouchUp(1, new Vector2(50, 50)));
        Assert.Equal(["start 1", "long"], _events);
    }

    [Fact]
    public void FingersMovingApartPinchOutAndTogetherPinchIn()
    {
        Frame(() => InputEvents.TouchDown(1, new Vector2(100, 100)));
        Frame(() => InputEvents.TouchDown(2, new Vector2(200, 100)));
        Frame(() => InputEvents.TouchMoved(2, new Vector2(210, 100)));
        Frame(() => InputEvents.TouchMoved(2, new Vector2(190, 100)));
        Frame(() => InputEvents.TouchUp(2, new Vector2(190, 100)));

        // The first finger stays at 100, so the distance goes from 100 to 110 and then to 90: out
        // by 10, in by 20. Both amounts are positive, and lifting one finger ends the pinch.
        Assert.Equal(["start 1", "start 2", "two", "out 10", "in 20", "end"], _events);
    }
}

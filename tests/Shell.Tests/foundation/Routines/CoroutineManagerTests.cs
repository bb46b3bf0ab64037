/*
 * Covers CoroutineManager, the shared wait objects of Yielders, and WaitForTime. CreateCoroutine
 * returns a state that can be paused and stopped and reports its end, while StartCor just runs a
 * routine. Routines advance as the test steps its EngineWorld, and Three records its progress in
 * _steps. Each test has its own world and list, because the test class is created anew for each.
 */
using System.Collections;

namespace Vamtquist.Tests.Foundation.Routines;

public sealed class CoroutineManagerTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly List<int> _steps = [];

    public void Dispose() => _world.Dispose();

    private IEnumerator Three()
    {
        // Yields after each number, so the routine ends only when it is resumed a fourth time.
        for (int i = 1; i <= 3; i++)
        {
            _steps.Add(i);
            yield return null;
        }
    }

    [Fact]
    public void AWrappedRoutineStartsNextFrameAndReportsItsEnd()
    {
        CoroutineManager.CoroutineState state = CoroutineManager.CreateCoroutine(Three());
        var finished = new List<(bool Manual, int Steps)>();
        state.Finished += manual => finished.Add((manual, _steps.Count));

        state.Start();
        Assert.Empty(_steps);
        _world.Step();
        Assert.Equal([1], _steps);
        // These two frames record 2 and 3. The routine then still waits at its last yield, so
        // Finished comes one frame later.
        _world.Step(2);
        Assert.Empty(finished);
        _world.Step();

        // False means that the routine ran out by itself; Stop reports true.
        Assert.Equal([(false, 3)], finished);
        Assert.False(state.Running);
    }

    [Fact]
    public void PausingHoldsTheRoutineAndStoppingEndsIt()
    {
        CoroutineManager.CoroutineState state = CoroutineManager.CreateCoroutine(Three());
        bool? manual = null;
        state.Finished += m => manual = m;
        state.Start();
        _world.Step();

        state.Pause();
        _world.Step(5);
        Assert.Equal([1], _steps);
        state.Unpause();
        _world.Step();
        Assert.Equal([1, 2], _steps);

        state.Stop();
        _world.Step(3);
        Assert.Equal([1, 2], _steps);
        // The variable starts as null, so this also fails when Finished was never raised.
        Assert.True(manual);
    }

    [Fact]
    public void TheHostIsMadeAgainAfterItsObjectWasDestroyed()
    {
        CoroutineManager.StartCor(Three());
        // Destroys the host at once, with no frame in between, so the next StartCor finds it gone.
        SceneObject.Find("TaskManager")!.DestroyImmediate();

        CoroutineManager.StartCor(Three());
        Assert.NotNull(SceneObject.Find("TaskManager"));
        // StartCor runs a routine up to its first yield immediately, so both have recorded 1
        // without a step. A wrapped routine waits for the next frame.
        Assert.Equal([1, 1], _steps);
    }

    [Fact]
    public void TimedWaitsAreSharedByDuration()
    {
        WaitSeconds half = Yielders.GetWaitForSeconds(0.5f);
        Assert.Same(half, Yielders.GetWaitForSeconds(0.5f));
        // Nearly equal durations share one object, although the two floats differ.
        Assert.Same(half, Yielders.GetWaitForSeconds(0.500001f));
        Assert.NotSame(half, Yielders.GetWaitForSeconds(0.6f));

        // With sharing off, each request creates a new object, and so does each read of
        // EndOfFrame.
        Yielders.Enabled = false;
        Assert.NotSame(Yielders.GetWaitForSeconds(0.5f), Yielders.GetWaitForSeconds(0.5f));
        Assert.NotSame(Yielders.EndOfFrame, Yielders.EndOfFrame);
    }

    [Fact]
    public void WaitForTimeCallsItsActionAfterTheWait()
    {
        int called = 0;
        CoroutineManager.StartCor(UtilsHelper.WaitForTime(0.1f, () => called++));
        // Five frames of 0.02 add up to the 0.1 seconds, but the action has not run yet; it comes
        // within the next two frames.
        _world.Step(5, 0.02);
        Assert.Equal(0, called);
        _world.Step(2, 0.02);
        Assert.Equal(1, called);
    }
}

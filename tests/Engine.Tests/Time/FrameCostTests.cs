/*
 * Measures that a busy frame allocates no managed memory once the world has warmed up. Two hundred
 * objects get a component with frame callbacks, a looping routine, a repeating call and a
 * collider. The test compares the allocation counter before and after a hundred frames; that
 * counter covers the current thread only.
 */
using System.Collections;
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class FrameCostTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_frame_of_busy_components_routines_fixed_steps_and_timed_calls_allocates_nothing()
    {
        var shared = new WaitSeconds(0.05f);
        for (int i = 0; i < 200; i++)
        {
            var item = new SceneObject($"item {i}");
            var busy = item.AddComponent<Busy>();
            busy.StartRoutine(Looping(shared));
            busy.CallRepeating(nameof(Busy.Tick), 0, 0.1f);
            item.AddComponent<BoxCollider>();
        }

        // Ten frames run first so that start-up allocations fall outside the measurement.
        _world.Step(frames: 10, seconds: 0.02);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(frames: 100, seconds: 0.02);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The wait is passed in because one made inside the loop would itself count as an allocation.
    /// </summary>
    private static IEnumerator Looping(WaitSeconds wait)
    {
        while (true)
        {
            yield return null;
            yield return wait;
        }
    }

    public sealed class Busy : Component
    {
        private int _count;

        public void Tick() => _count++;

        protected internal override void OnFrame() => _count++;

        protected internal override void OnLateFrame() => _count++;

        protected internal override void OnFixedStep() => _count++;
    }
}

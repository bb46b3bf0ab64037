/*
 * Checks that a running audio world, with four filtered and partly spatial sources, allocates no
 * managed memory per frame. It first runs 30 frames so that one-time allocations fall outside the
 * count, then compares the thread's allocated bytes before and after 120 more. Update and Render
 * run on the test's thread, which is the one being counted.
 */
using Vamtquist.Engine;
using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine.Tests.Audio;

public sealed class AllocationTests
{
    /// <summary>
    /// Moves the weight between 0 and 1 as the node's time passes, so the weight keeps changing
    /// while allocations are counted.
    /// </summary>
    private sealed class Swinger : AudioBehaviour
    {
        public override void OnFrame(AudioNode node, float deltaTime) =>
            node.SetWeight(0, 0.5f + (0.5f * MathF.Sin((float)node.Time)));
    }

    [Fact]
    public void A_steady_frame_of_graphs_sources_and_filters_allocates_nothing()
    {
        using var audio = new AudioHarness();
        for (int i = 0; i < 4; i++)
        {
            var (_, emitter, _) = audio.Play(graph =>
            {
                AudioNode script = graph.CreateScript(new Swinger());
                AudioNode clip = graph.CreateClip(Signals.SineClip(300 + (100 * i), 0.5));
                // The clips last half a second and the run far longer, so without looping they
                // would end before the count.
                clip.Loop = true;
                clip.Speed = 0.8 + (0.2 * i);
                script.AddInput(clip, 1);
                return script;
            });
            emitter.SpatialBlend = 0.5f;
            emitter.Filters.Add(new PassFilterDsp(high: false));
            emitter.Filters.Add(new ReverbDsp());
        }

        audio.World.SetListener(true, Vector3.Zero, Vector3.UnitX);
        var block = new float[800 * 2];
        for (int frame = 0; frame < 30; frame++)
        {
            audio.World.Update(AudioHarness.Frame, 1);
            audio.World.Mixer.Render(block);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            audio.World.Update(AudioHarness.Frame, 1);
            audio.World.Mixer.Render(block);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing for the wrong reason: a silent mixer might allocate nothing too.
        Assert.True(Signals.Peak(block) > 0.01f);
    }
}

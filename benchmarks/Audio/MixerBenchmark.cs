using Vamtquist.Engine.Audio;

namespace Vamtquist.Benchmarks.Audio;

/// <summary>
/// The mixer alone: 64 looping voices at uneven rates, spread over 8 sources, rendered in device blocks.
/// </summary>
internal static class MixerBenchmark
{
    private const int Voices = 64;
    private const int Sources = 8;
    private const int BlockFrames = 512;

    [BenchmarkGroup("audio")]
    public static void Run()
    {
        var world = new AudioWorld();
        AudioWorld.Current = world;
        Build(world);
        world.Update(1f / 60, 1);
        var block = new float[BlockFrames * 2];
        Render(world, block, 200);

        const int blocks = 4000;
        long start = TimeProvider.System.GetTimestamp();
        Render(world, block, blocks);
        TimeSpan elapsed = TimeProvider.System.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Render(world, block, blocks);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        double rendered = (double)blocks * BlockFrames / Mixer.SampleRate;
        Figure.Print("audio.times_real_time", rendered / elapsed.TotalSeconds);
        Figure.Print("audio.bytes_per_block", (double)bytes / blocks);
    }

    private static void Build(AudioWorld world)
    {
        var clip = AudioClip.Create("tone", Tone(44_100, 2), 1, 44_100);
        var stereo = AudioClip.Create("pad", Tone(22_050, 3, channels: 2), 2, 22_050);
        for (int s = 0; s < Sources; s++)
        {
            var emitter = new SoundEmitter(world) { PanStereo = (s - 3.5f) / 4 };
            var graph = AudioGraph.Create("bench " + s);
            AudioNode mixer = graph.CreateMixer();
            for (int v = 0; v < Voices / Sources; v++)
            {
                AudioNode node = graph.CreateClip(v % 2 == 0 ? clip : stereo);
                node.Loop = true;
                node.Speed = 0.7 + (0.6 * ((s * 8) + v) / Voices);
                mixer.AddInput(node, 1f / Voices);
            }

            AudioOutput output = graph.CreateOutput("out");
            output.Source = mixer;
            output.Emitter = emitter;
            graph.Play();
        }
    }

    private static void Render(AudioWorld world, float[] block, int blocks)
    {
        for (int i = 0; i < blocks; i++)
        {
            world.Mixer.Render(block);
        }
    }

    private static float[] Tone(int rate, double seconds, int channels = 1)
    {
        var samples = new float[(int)(rate * seconds) * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(i * 0.05f / channels);
        }

        return samples;
    }
}

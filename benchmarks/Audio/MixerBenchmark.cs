using Vamtquist.Engine.Audio;

namespace Vamtquist.Benchmarks.Audio;

/// <summary>
/// 64 looping voices at uneven rates, spread over 8 sources, rendered in device blocks: every source through the
/// filters the game's sounds carry (low- and high-pass, and reverb or echo on half of them), placed in 3D and moved
/// about the listener every frame, the frame's update timed with the mixing.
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
        var emitters = Build(world);
        var block = new float[BlockFrames * 2];
        var run = new BlockRun(world, emitters, block);
        run.Blocks(200);

        const int blocks = 4000;
        long start = TimeProvider.System.GetTimestamp();
        run.Blocks(blocks);
        TimeSpan elapsed = TimeProvider.System.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        run.Blocks(blocks);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        double rendered = (double)blocks * BlockFrames / Mixer.SampleRate;
        Figure.Print("audio.times_real_time", rendered / elapsed.TotalSeconds);
        Figure.Print("audio.bytes_per_block", (double)bytes / blocks);
        Figure.Print("audio.filters", run.Filters);
    }

    private static SoundEmitter[] Build(AudioWorld world)
    {
        var clip = AudioClip.Create("tone", Tone(44_100, 2), 1, 44_100);
        var stereo = AudioClip.Create("pad", Tone(22_050, 3, channels: 2), 2, 22_050);
        var emitters = new SoundEmitter[Sources];
        for (int s = 0; s < Sources; s++)
        {
            var emitter = new SoundEmitter(world) { SpatialBlend = 1, MinDistance = 1, MaxDistance = 30 };
            AddFilters(emitter, s);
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
            emitters[s] = emitter;
        }

        return emitters;
    }

    private static void AddFilters(SoundEmitter emitter, int source)
    {
        var owner = new SceneObject("filters " + source);
        var low = owner.AddComponent<LowPassFilter>();
        low.Cutoff = 3000;
        low.CutoffByDistance = Curve.Straight(0, 0, 1, 1);
        var high = owner.AddComponent<HighPassFilter>();
        high.Cutoff = 120;
        emitter.FilterComponents.Add(low);
        emitter.FilterComponents.Add(high);
        emitter.FilterComponents.Add(source % 2 == 0 ? owner.AddComponent<ReverbFilter>() : owner.AddComponent<EchoFilter>());
    }

    /// <summary>Mixes blocks as the device asks for them, with a game frame's update every sixtieth of a second.</summary>
    private sealed class BlockRun(AudioWorld world, SoundEmitter[] emitters, float[] block)
    {
        private const float FrameSeconds = 1f / 60;
        private double _untilFrame;
        private int _frame;

        public int Filters
        {
            get
            {
                int count = 0;
                foreach (var emitter in emitters)
                {
                    count += emitter.FilterComponents.Count;
                }

                return count;
            }
        }

        public void Blocks(int count)
        {
            for (int i = 0; i < count; i++)
            {
                if (_untilFrame <= 0)
                {
                    Frame();
                    _untilFrame += FrameSeconds;
                }

                world.Mixer.Render(block);
                _untilFrame -= (double)BlockFrames / Mixer.SampleRate;
            }
        }

        private void Frame()
        {
            _frame++;
            world.SetListener(true, new Vector3(MathF.Sin(_frame * 0.01f), 0, 0), Vector3.UnitX);
            for (int s = 0; s < emitters.Length; s++)
            {
                float angle = (_frame * 0.03f) + s;
                float distance = 2 + (s * 3);
                emitters[s].Position = new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0);
            }

            world.Update(FrameSeconds, 1);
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

using Vamtquist.Engine.Audio;

namespace Vamtquist.Benchmarks.Audio;

/// <summary>
/// 64 sounds playing as the shell plays them: each on an object of its own through its own audio source, with a
/// graph of two mixers over a looping clip at its own rate, heard in 3D and moved about the listener every frame.
/// Half of them carry the one filter their sound names, the six kinds in turn, the low-pass closing with distance;
/// the other half none, as in the sample's bank. Blocks are rendered as a device asks for them, and the frame's
/// update (graphs, sources following their objects, the commit) is timed with the mixing. The figure is the median
/// rate of 31 timed stretches, after a warm-up that lasts until the runtime has stopped compiling.
/// </summary>
internal static class MixerBenchmark
{
    private const int Sounds = 64;
    private const int BlockFrames = 512;
    private const int TimedStretches = 31;

    /// <summary>Blocks in a timed stretch: 4.3 s of sound.</summary>
    private const int StretchBlocks = 400;

    private const double StretchSeconds = (double)StretchBlocks * BlockFrames / Mixer.SampleRate;

    [BenchmarkGroup("audio")]
    public static void Run()
    {
        var world = new AudioWorld();
        AudioWorld.Current = world;
        var sounds = Build();
        var block = new float[BlockFrames * 2];
        var run = new BlockRun(world, sounds, block);

        WarmUp(run);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Many short timed stretches and the median of their rates: a stretch that another process or the
        // runtime took the processor from is an outlier, not a tenth of the figure.
        var rates = new double[TimedStretches];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < rates.Length; i++)
        {
            long start = TimeProvider.System.GetTimestamp();
            run.Blocks(StretchBlocks);
            rates[i] = StretchSeconds / TimeProvider.System.GetElapsedTime(start).TotalSeconds;
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(rates);
        Figure.Print("audio.times_real_time", rates[rates.Length / 2]);
        Figure.Print("audio.bytes_per_block", (double)bytes / (TimedStretches * StretchBlocks));
        Figure.Print("audio.filters", run.Filters);
    }

    /// <summary>
    /// Mixes until the runtime has stopped compiling: it recompiles the mixer's loops with what it learned of them
    /// only after they have run a while, in the background, and a stretch timed before that times the slower code
    /// or the compiling. At least as long as the old fixed warm-up; at most half a minute.
    /// </summary>
    private static void WarmUp(BlockRun run)
    {
        const int chunk = 200;
        const int leastBlocks = 4000;
        const int quietChunks = 10;
        long begun = TimeProvider.System.GetTimestamp();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        int blocks = 0, quiet = 0;
        while ((blocks < leastBlocks || quiet < quietChunks) &&
            TimeProvider.System.GetElapsedTime(begun).TotalSeconds < 30)
        {
            run.Blocks(chunk);
            blocks += chunk;
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
    }

    private static SceneObject[] Build()
    {
        var clip = AudioClip.Create("tone", Tone(44_100, 2), 1, 44_100);
        var stereo = AudioClip.Create("pad", Tone(22_050, 3, channels: 2), 2, 22_050);
        var sounds = new SceneObject[Sounds];
        for (int i = 0; i < Sounds; i++)
        {
            var owner = new SceneObject("sound " + i);
            var source = owner.AddComponent<AudioSource>();
            source.PlayOnEnable = false;
            source.SpatialBlend = 1;
            source.MinDistance = 1;
            source.MaxDistance = 30;
            AddFilter(owner, i % 12);

            var graph = AudioGraph.Create("sound " + i);
            AudioNode own = graph.CreateMixer();
            AudioNode mixer = graph.CreateMixer();
            AudioNode node = graph.CreateClip(i % 2 == 0 ? clip : stereo);
            node.Loop = true;
            node.Speed = 0.7 + (0.6 * i / Sounds);
            mixer.AddInput(node, 1);
            own.AddInput(mixer, 1f / Sounds);
            AudioOutput output = graph.CreateOutput("out");
            output.Source = own;
            output.Target = source;
            graph.Play();
            sounds[i] = owner;
        }

        return sounds;
    }

    /// <summary>The filter a sound of the sample's bank carries, with its settings; kinds from 6 on carry none.</summary>
    private static void AddFilter(SceneObject owner, int kind)
    {
        switch (kind)
        {
            case 0:
                var low = owner.AddComponent<LowPassFilter>();
                low.Cutoff = 2500;
                low.CutoffByDistance = Curve.Straight(0, 0, 1, 1);
                break;
            case 1:
                owner.AddComponent<HighPassFilter>().Cutoff = 400;
                break;
            case 2:
                owner.AddComponent<ReverbFilter>().Preset = ReverbPreset.Cave;
                break;
            case 3:
                var echo = owner.AddComponent<EchoFilter>();
                echo.Delay = 180;
                echo.DecayRatio = 0.4f;
                echo.WetMix = 0.6f;
                break;
            case 4:
                owner.AddComponent<ChorusFilter>();
                break;
            case 5:
                owner.AddComponent<DistortionFilter>();
                break;
        }
    }

    /// <summary>Mixes blocks as the device asks for them, with a game frame's update every sixtieth of a second.</summary>
    private sealed class BlockRun(AudioWorld world, SceneObject[] sounds, float[] block)
    {
        private const float FrameSeconds = 1f / 60;
        private readonly List<AudioFilter> _found = [];
        private double _untilFrame;
        private int _frame;

        public int Filters
        {
            get
            {
                int count = 0;
                foreach (var sound in sounds)
                {
                    sound.GetComponents(_found);
                    count += _found.Count;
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
            for (int i = 0; i < sounds.Length; i++)
            {
                float angle = (_frame * 0.03f) + i;
                float distance = 2 + (i % 8 * 3);
                sounds[i].Transform.Position = new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0);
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

using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>
/// The software mixer: sums every channel into interleaved stereo floats at 48 kHz, in blocks across which each
/// gain is ramped. The device's thread pulls samples; the main thread commits a frame's targets under
/// <see cref="Sync"/>, so the mixer always works from one whole frame's settings.
/// </summary>
internal sealed class Mixer
{
    public const int SampleRate = 48_000;

    /// <summary>Frames in one block: the span over which gains ramp (5.3 ms).</summary>
    public const int BlockFrames = 256;

    private readonly List<MixChannel> _channels = [];
    private readonly AlignedBlock _block = new(BlockFrames * 2);
    private readonly AlignedBlock _channelBlock = new(BlockFrames * 2);
    private readonly PassFilterGroup _passFilters = new();

    /// <summary>Held while rendering and while the main thread commits targets.</summary>
    public Lock Sync { get; } = new();

    /// <summary>Gain on the whole mix.</summary>
    public float MasterGain { get; set; } = 1;

    /// <summary>Frames rendered since the mixer was made: the clock of the sound.</summary>
    public long RenderedFrames { get; private set; }

    public void Add(MixChannel channel)
    {
        lock (Sync)
        {
            _channels.Add(channel);
        }
    }

    public void Remove(MixChannel channel)
    {
        lock (Sync)
        {
            channel.Clear();
            _channels.Remove(channel);
        }
    }

    /// <summary>Fills interleaved stereo samples, limited to [-1, 1].</summary>
    public void Render(Span<float> stereo)
    {
        lock (Sync)
        {
            int frames = stereo.Length / 2;
            for (int done = 0; done < frames; done += BlockFrames)
            {
                int count = Math.Min(BlockFrames, frames - done);
                RenderBlock(stereo.Slice(done * 2, count * 2), count);
            }

            RenderedFrames += frames;

            // The channels' histories are stored past the caches; this orders those stores before the lock's
            // release, for a reader on another thread.
            if (Sse.IsSupported)
            {
                Sse.StoreFence();
            }
        }
    }

    private void RenderBlock(Span<float> output, int frames)
    {
        Span<float> block = _block.Span[..(frames * 2)];
        block.Clear();
        foreach (MixChannel channel in _channels)
        {
            channel.MixInto(block, _channelBlock.Span, frames, _passFilters);
        }

        _passFilters.Run(block, frames);

        float gain = MasterGain;
        for (int i = 0; i < block.Length; i++)
        {
            output[i] = Math.Clamp(block[i] * gain, -1f, 1f);
        }
    }
}

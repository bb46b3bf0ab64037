namespace Vamtquist.Engine.Audio;

/// <summary>
/// The channels of a block that end in a lone pass filter, held back until every channel has rendered, so that
/// their filters run four at a time in the lanes of one vector: a pass filter waits on its last sample, and four
/// of them wait together. Then each channel sends its block on, in the order the channels came.
/// </summary>
internal sealed class PassFilterGroup
{
    private readonly List<MixChannel> _channels = new(16);
    private readonly List<PassFilterDsp> _filters = new(16);

    public void Add(MixChannel channel, PassFilterDsp filter)
    {
        _channels.Add(channel);
        _filters.Add(filter);
    }

    /// <summary>Filters every channel held back, then adds each to the mix.</summary>
    public void Run(Span<float> mix, int frames)
    {
        int i = 0;
        if (Biquad.FourAtOnce)
        {
            for (; i + 4 <= _channels.Count; i += 4)
            {
                PassFilterDsp.ProcessFour(_filters[i], _filters[i + 1], _filters[i + 2], _filters[i + 3],
                    _channels[i].Own(frames), _channels[i + 1].Own(frames), _channels[i + 2].Own(frames),
                    _channels[i + 3].Own(frames), frames);
            }
        }

        for (; i < _channels.Count; i++)
        {
            _filters[i].Process(_channels[i].Own(frames), frames);
        }

        foreach (MixChannel channel in _channels)
        {
            channel.Finish(mix, frames);
        }

        _channels.Clear();
        _filters.Clear();
    }
}

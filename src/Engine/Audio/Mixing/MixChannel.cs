using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>
/// What one audio source sends to the mix: its voices summed, run through its filters, then given its left and
/// right gains. Touched only under the mixer's lock.
/// </summary>
internal sealed class MixChannel
{
    /// <summary>How long filters keep running on silence, so echoes and reverb ring out (frames).</summary>
    private const int TailFrames = Mixer.SampleRate * 4;

    private readonly List<MixVoice> _voices = new(4);
    private AlignedBlock? _own;
    private float _left;
    private float _right;
    private int _silentFrames = TailFrames;
    private bool _wasIdle = true;
    private int _idleFrames = OutputHistory.Frames;

    public List<FilterDsp> Filters { get; } = new(2);

    public float TargetLeft { get; set; }

    public float TargetRight { get; set; }

    /// <summary>The latest frames this channel sent to the mix, for reading a source's output.</summary>
    public OutputHistory History { get; } = new();

    public int VoiceCount => _voices.Count;

    /// <summary>Starts a frame's commit: every voice counts as unwanted until the frame touches it again.</summary>
    public void BeginCommit()
    {
        foreach (MixVoice voice in _voices)
        {
            voice.Touched = false;
        }
    }

    /// <summary>Keeps a voice in the channel; a voice new to it starts from silence.</summary>
    public void Keep(MixVoice voice)
    {
        voice.Touched = true;
        if (voice.Owner != this)
        {
            voice.Owner?.Remove(voice);
            voice.Owner = this;
            voice.Silence();
            _voices.Add(voice);
        }
    }

    /// <summary>Ends a frame's commit: untouched voices fade out, and leave once silent.</summary>
    public void EndCommit()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            MixVoice voice = _voices[i];
            if (!voice.Touched)
            {
                voice.TargetGain = 0;
            }
        }
    }

    /// <summary>Drops a voice at once, for a node that is destroyed or moves to another channel.</summary>
    public void Remove(MixVoice voice)
    {
        if (voice.Owner == this)
        {
            voice.Owner = null;
            _voices.Remove(voice);
        }
    }

    /// <summary>Drops every voice at once, for a channel that is going away.</summary>
    public void Clear()
    {
        foreach (MixVoice voice in _voices)
        {
            voice.Owner = null;
        }

        _voices.Clear();
    }

    /// <summary>
    /// Adds this channel's next frames to a stereo block of the mix, working in <paramref name="scratch"/>: one
    /// block that every channel shares, so that it stays in the nearest cache. A channel whose last filter is a
    /// lone pass filter works in a block of its own instead and leaves that filter and the rest to
    /// <paramref name="group"/>, which runs several channels' pass filters side by side.
    /// </summary>
    public void MixInto(Span<float> mix, Span<float> scratch, int frames, PassFilterGroup group)
    {
        if (_voices.Count == 0 && (_silentFrames >= TailFrames || Filters.Count == 0))
        {
            _silentFrames = TailFrames;
            _wasIdle = true;

            // Once the history is all silence, an idle channel costs nothing more.
            if (_idleFrames < OutputHistory.Frames)
            {
                History.WriteSilence(frames);
                _idleFrames += frames;
            }

            return;
        }

        // Nothing sounded before, so there is no level to ramp from: the voices ramp in themselves if need be.
        if (_wasIdle)
        {
            _left = TargetLeft;
            _right = TargetRight;
            _wasIdle = false;
        }

        _idleFrames = 0;

        PassFilterDsp? grouped = GroupedFilter();
        if (grouped is not null)
        {
            _own ??= new AlignedBlock(Mixer.BlockFrames * 2);
        }

        Span<float> block = (grouped is null ? scratch : _own!.Span)[..(frames * 2)];
        block.Clear();
        RenderVoices(block, frames);
        _silentFrames = _voices.Count == 0 ? _silentFrames + frames : 0;
        RunFilters(block, frames, grouped is null ? Filters.Count : Filters.Count - 1);
        if (grouped is not null)
        {
            group.Add(this, grouped);
            return;
        }

        Send(block, mix, frames);
    }

    /// <summary>Finishes a block that a pass-filter group has filtered: the gains, the history and the mix.</summary>
    public void Finish(Span<float> mix, int frames) => Send(Own(frames), mix, frames);

    /// <summary>The block this channel works in while its group waits: filled by <see cref="MixInto"/>.</summary>
    public Span<float> Own(int frames) => _own!.Span[..(frames * 2)];

    /// <summary>The last filter, where it is a pass filter that no other pass filter just before it runs with.</summary>
    private PassFilterDsp? GroupedFilter()
    {
        int count = Filters.Count;
        return count > 0 && Filters[count - 1] is PassFilterDsp last &&
            (count == 1 || Filters[count - 2] is not PassFilterDsp) ? last : null;
    }

    private void Send(Span<float> block, Span<float> mix, int frames)
    {
        // The gains' pass writes what the channel sends straight into its history where that lies in one piece.
        Span<float> sent = History.Append(frames * 2);
        if (sent.IsEmpty)
        {
            ApplyGains(block, block, mix, frames, pinned: false);
            History.Write(block);
        }
        else
        {
            ApplyGains(block, sent, mix, frames, pinned: true);
        }

        _left = TargetLeft;
        _right = TargetRight;
    }

    /// <summary>
    /// Ramps the block's left and right gains from the last block's to the targets, writes the result to
    /// <paramref name="sent"/> (which may be the block itself) and adds it to the mix, four frames at a time. Where
    /// <paramref name="sent"/> is <paramref name="pinned"/> memory on a 32-byte boundary, it is stored past the
    /// caches, which the mixing needs for what it reads again.
    /// </summary>
    private unsafe void ApplyGains(ReadOnlySpan<float> block, Span<float> sent, Span<float> mix, int frames,
        bool pinned)
    {
        float leftStep = (TargetLeft - _left) / frames;
        float rightStep = (TargetRight - _right) / frames;
        float left = _left, right = _right;
        int n = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            Vector256<float> gains = Vector256.Create(left, right, left + leftStep, right + rightStep,
                left + (2 * leftStep), right + (2 * rightStep), left + (3 * leftStep), right + (3 * rightStep));
            Vector256<float> advance = Vector256.Create(4 * leftStep, 4 * rightStep, 4 * leftStep, 4 * rightStep,
                4 * leftStep, 4 * rightStep, 4 * leftStep, 4 * rightStep);
            fixed (float* input = block, output = sent, sum = mix)
            {
                bool stream = pinned && Avx.IsSupported && (nuint)output % 32 == 0;
                for (; n + 4 <= frames; n += 4)
                {
                    Vector256<float> sound = Vector256.Load(input + (2 * n)) * gains;
                    if (stream)
                    {
                        Avx.StoreAlignedNonTemporal(output + (2 * n), sound);
                    }
                    else
                    {
                        sound.Store(output + (2 * n));
                    }

                    (Vector256.Load(sum + (2 * n)) + sound).Store(sum + (2 * n));
                    gains += advance;
                }
            }

            left = gains.GetElement(0);
            right = gains.GetElement(1);
        }

        for (; n < frames; n++)
        {
            sent[2 * n] = block[2 * n] * left;
            sent[(2 * n) + 1] = block[(2 * n) + 1] * right;
            mix[2 * n] += sent[2 * n];
            mix[(2 * n) + 1] += sent[(2 * n) + 1];
            left += leftStep;
            right += rightStep;
        }
    }

    /// <summary>
    /// The first <paramref name="count"/> filters in their order; two pass filters in a row share one pass over
    /// the block.
    /// </summary>
    private void RunFilters(Span<float> block, int frames, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (Filters[i] is PassFilterDsp first && i + 1 < count && Filters[i + 1] is PassFilterDsp second &&
                second != first)
            {
                PassFilterDsp.ProcessPair(first, second, block, frames);
                i++;
            }
            else
            {
                Filters[i].Process(block, frames);
            }
        }
    }

    private void RenderVoices(Span<float> block, int frames)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            MixVoice voice = _voices[i];
            voice.MixInto(block, frames);
            if (!voice.Touched && !voice.IsAudible)
            {
                voice.Owner = null;
                _voices.RemoveAt(i);
            }
        }
    }
}

namespace Vamtquist.Engine.Audio;

/// <summary>
/// One clip being played into a channel. The main thread sets its targets under the mixer's lock once a frame;
/// the mixer moves the read position on its own clock, so a slow frame neither stops nor bends the sound.
/// </summary>
internal sealed partial class MixVoice
{
    /// <summary>Silence below this gain is not worth the reads.</summary>
    private const float Inaudible = 1e-6f;

    private AudioClipData? _data;
    private double _position;
    private double _rate;
    private double _lastRate;
    private double _remaining;
    private double _delayFrames;
    private float _gain;
    private bool _fromStart;
    private Placement? _pending;

    /// <summary>Gain the voice ramps to across the next block: the product of the weights above the clip.</summary>
    public float TargetGain { get; set; }

    /// <summary>Set by the frame's commit for every voice that is still meant to sound.</summary>
    public bool Touched { get; set; }

    /// <summary>The channel whose list holds the voice, if any.</summary>
    public MixChannel? Owner { get; set; }

    public bool Loop { get; private set; }

    /// <summary>The clip the voice plays, or is about to play once its old sound has faded.</summary>
    public AudioClipData? Data => _pending is { } pending ? pending.Data : _data;

    /// <summary>Whether anything is left to hear: the gain has not reached 0, or is going somewhere else.</summary>
    public bool IsAudible => _gain > Inaudible || TargetGain > Inaudible || _pending is not null;

    /// <summary>Reading position in clip frames.</summary>
    public double Position => _position;

    /// <summary>
    /// Moves the read position to a clip time (seconds, growing across loops) and sets what is left to play.
    /// A voice that is sounding fades out over the next block first, so the jump does not click.
    /// </summary>
    /// <param name="time">Seconds into the clip; for a looping clip it is taken modulo the clip's length.</param>
    /// <param name="end">The clip time at which the voice falls silent; infinity for endless.</param>
    /// <param name="delay">Seconds of output before the clip starts.</param>
    public void Place(AudioClipData? data, double time, double end, double delay, bool loop)
    {
        var placement = new Placement(data, time, end, delay, loop);
        if (_gain > Inaudible && Owner is not null)
        {
            _pending = placement;
            return;
        }

        _pending = null;
        Apply(placement);
    }

    /// <summary>Sets the playback rate as a multiple of the clip's own speed.</summary>
    public void SetRate(double rate)
    {
        _rate = rate;
        if (rate > 0)
        {
            _lastRate = rate;
        }
    }

    /// <summary>Drops the gain at once, for a voice that starts from silence.</summary>
    public void Silence() => _gain = 0;

    /// <summary>Adds this voice to a stereo block (interleaved), ramping its gain to the target across it.</summary>
    public void MixInto(Span<float> block, int frames)
    {
        if (_pending is { } pending)
        {
            bool faded = _gain > Inaudible;
            if (faded)
            {
                Render(block, frames, 0);
            }

            _pending = null;
            Apply(pending);

            // Mid-clip, the new place ramps in from the next block; a fresh start begins at once, over the fade.
            if (faded && !_fromStart)
            {
                return;
            }
        }

        float target = TargetGain;
        if (_data is null || _rate <= 0 || _remaining <= 0)
        {
            target = 0;
        }

        // A clip's own start is its attack: ramping it in would blunt every click and footstep.
        if (_fromStart)
        {
            _gain = target;
            _fromStart = false;
        }

        Render(block, frames, target);
    }

    private void Render(Span<float> block, int frames, float target)
    {
        if (_gain <= Inaudible && target <= Inaudible)
        {
            _gain = 0;
            Advance(frames);
            return;
        }

        int start = SkipDelay(frames);
        int count = frames - start;

        // A voice stopped in its tracks (rate 0) fades out at its last rate rather than holding one sample.
        double step = _data is null ? 0 : (_rate > 0 ? _rate : _lastRate) * _data.Frequency / Mixer.SampleRate;
        if (count <= 0 || _data is null || step * FixedOne < 1)
        {
            _gain = count <= 0 ? target : 0;
            return;
        }

        float gainStep = (target - _gain) / frames;
        float gain = _gain + (gainStep * start);
        int playable = (int)Math.Min(count, Math.Ceiling(_remaining / step));
        Span<float> output = block.Slice(start * 2, playable * 2);

        // Reading fast, take the slower copy: it holds nothing that would fold back as noise.
        int level = 0;
        while (level < AudioClipData.MaxLevel && step > Decimator.Threshold * (1 << level) &&
            _data.Level(level + 1) is not null)
        {
            level++;
        }

        AudioClipData read = _data.Level(level)!;
        double scale = 1 << level;
        _position /= scale;
        if (read.Channels == 1)
        {
            MixMono(read, output, playable, gain, gainStep, step / scale);
        }
        else
        {
            MixStereo(read, output, playable, gain, gainStep, step / scale);
        }

        _position *= scale;
        _remaining -= playable * step;
        _gain = target;
    }

    private void Apply(Placement placement)
    {
        (AudioClipData? data, double time, double end, double delay, bool loop) = placement;
        _data = data;
        Loop = loop;
        _fromStart = time <= 0;
        _delayFrames = Math.Max(0, delay) * Mixer.SampleRate;
        if (data is null)
        {
            _remaining = 0;
            return;
        }

        double length = data.Length;
        double start = loop && time >= length ? time % length : time;
        _position = Math.Max(0, start) * data.Frequency;
        double stop = loop ? end : Math.Min(end, length);
        _remaining = double.IsPositiveInfinity(stop) ? double.PositiveInfinity : (stop - time) * data.Frequency;
    }

    private int SkipDelay(int frames)
    {
        if (_delayFrames <= 0)
        {
            return 0;
        }

        int skipped = (int)Math.Min(frames, Math.Ceiling(_delayFrames));
        _delayFrames -= skipped;
        return skipped;
    }

    /// <summary>Moves on without reading, as an unheard voice keeps its pace.</summary>
    private void Advance(int frames)
    {
        if (_data is null || _remaining <= 0 || _rate <= 0)
        {
            return;
        }

        int start = SkipDelay(frames);
        double moved = Math.Min((frames - start) * _rate * _data.Frequency / Mixer.SampleRate, _remaining);
        _remaining -= moved;
        _position += moved;
        if (Loop && _position >= _data.Frames)
        {
            _position %= _data.Frames;
        }
    }

    /// <summary>Where a voice is to go once its current sound has faded out.</summary>
    private readonly record struct Placement(AudioClipData? Data, double Time, double End, double Delay, bool Loop);
}

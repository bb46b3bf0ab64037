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
    private double _step;
    private double _lastStep;
    private double _remaining;
    private double _delayFrames;
    private float _gain;
    private bool _fromStart;

    /// <summary>Gain the voice ramps to across the next block: the product of the weights above the clip.</summary>
    public float TargetGain { get; set; }

    /// <summary>Set by the frame's commit for every voice that is still meant to sound.</summary>
    public bool Touched { get; set; }

    /// <summary>The channel whose list holds the voice, if any.</summary>
    public MixChannel? Owner { get; set; }

    public bool Loop { get; private set; }

    public AudioClipData? Data => _data;

    /// <summary>Whether anything is left to hear: the gain has not reached 0, or is going somewhere else.</summary>
    public bool IsAudible => _gain > Inaudible || TargetGain > Inaudible;

    /// <summary>Reading position in clip frames, for tests and the clip node's drift checks.</summary>
    public double Position => _position;

    /// <summary>
    /// Moves the read position to a clip time (seconds, growing across loops) and sets what is left to play.
    /// </summary>
    /// <param name="time">Seconds into the clip; for a looping clip it is taken modulo the clip's length.</param>
    /// <param name="end">The clip time at which the voice falls silent; infinity for endless.</param>
    /// <param name="delay">Seconds of output before the clip starts.</param>
    public void Place(AudioClipData? data, double time, double end, double delay, bool loop)
    {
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

    /// <summary>Sets the playback rate as a multiple of the clip's own speed.</summary>
    public void SetRate(double rate)
    {
        _step = _data is null ? 0 : rate * _data.Frequency / Mixer.SampleRate;
        if (_step > 0)
        {
            _lastStep = _step;
        }
    }

    /// <summary>Drops the gain at once, for a voice that starts from silence.</summary>
    public void Silence() => _gain = 0;

    /// <summary>Adds this voice to a stereo block (interleaved), ramping its gain to the target across it.</summary>
    public void MixInto(Span<float> block, int frames)
    {
        float target = TargetGain;
        if (_data is null || _step <= 0 || _remaining <= 0)
        {
            target = 0;
        }

        // A clip's own start is its attack: ramping it in would blunt every click and footstep.
        if (_fromStart)
        {
            _gain = target;
            _fromStart = false;
        }

        if (_gain <= Inaudible && target <= Inaudible)
        {
            _gain = 0;
            Advance(frames);
            return;
        }

        int start = SkipDelay(frames);
        int count = frames - start;
        if (count <= 0 || _data is null)
        {
            _gain = target;
            return;
        }

        // A voice stopped in its tracks (rate 0) fades out at its last rate rather than holding one sample.
        double rate = _step > 0 ? _step : _lastStep;
        if (rate * FixedOne < 1)
        {
            _gain = 0;
            return;
        }

        float step = (target - _gain) / frames;
        float gain = _gain + (step * start);
        int playable = (int)Math.Min(count, Math.Ceiling(_remaining / rate));
        Span<float> output = block.Slice(start * 2, playable * 2);
        if (_data.Channels == 1)
        {
            MixMono(output, playable, gain, step, rate);
        }
        else
        {
            MixStereo(output, playable, gain, step, rate);
        }

        _remaining -= playable * rate;
        _gain = target;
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
        if (_data is null || _remaining <= 0)
        {
            return;
        }

        int start = SkipDelay(frames);
        double moved = Math.Min((frames - start) * _step, _remaining);
        _remaining -= moved;
        _position += moved;
        if (Loop && _position >= _data.Frames)
        {
            _position %= _data.Frames;
        }
    }
}

namespace Vamtquist.Engine.Audio;

/// <summary>The clip side of a node: which clip, looping, seeking, and placing its voice.</summary>
internal sealed partial class NodeCore
{
    private int _placeVersion;
    private int _placedVersion = -1;

    public AudioClip? Clip { get; private set; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    /// <summary>Seconds of the node's time still to wait before the clip starts.</summary>
    public double ClipDelay { get; private set; }

    public MixVoice? Voice { get; }

    /// <summary>
    /// The time and delay at the start of the latest frame: what the mixer is about to play, since it renders
    /// a frame's samples after the frame has moved the node on.
    /// </summary>
    private double AudibleTime { get; set; }

    private double AudibleDelay { get; set; }

    public void SetClip(AudioClip? clip)
    {
        Clip = clip;
        Moved();
        if (IsPlaying)
        {
            StartClip();
        }
    }

    /// <summary>Starts again at a position, after a delay, for a play length (infinity: endless).</summary>
    public void Seek(double position, double delay, double playLength)
    {
        Time = position;
        ClipDelay = Math.Max(0, delay);
        Duration = position + Math.Max(0, playLength);
        IsDone = false;
        MarkAudible();
        Moved();
        StartClip();
    }

    /// <summary>
    /// Keeps the voice in its channel this frame, moving it first if the node jumped or is new there.
    /// </summary>
    public void Sound(MixChannel channel, float gain, double rate)
    {
        MixVoice voice = Voice!;
        bool placed = voice.Owner == channel && _placedVersion == _placeVersion;
        AudioClipData? data = Clip is { IsDestroyed: false } clip ? clip.Data : null;
        if (!placed || voice.Data != data)
        {
            double delay = rate > 0 ? AudibleDelay / rate : AudibleDelay;
            voice.Place(data, AudibleTime, Duration, delay, Loop);
            _placedVersion = _placeVersion;
        }

        // A weight or speed that went wrong upstream must not reach the speakers as noise.
        bool sound = rate > 0 && double.IsFinite(rate) && float.IsFinite(gain);
        voice.SetRate(sound ? rate : 0);
        if (sound && data is not null)
        {
            data.Prepare(rate * data.Frequency / Mixer.SampleRate);
        }

        voice.TargetGain = sound ? gain : 0;
        channel.Keep(voice);
    }

    /// <summary>
    /// Makes the slower copies of the clip that playing at this rate reads, here on the main thread rather than
    /// under the mixer's lock, where the device would wait for it.
    /// </summary>
    public void PrepareReading(double rate)
    {
        if (Clip is { IsDestroyed: false, Data: { } data } && rate > 0 && double.IsFinite(rate))
        {
            data.Prepare(rate * data.Frequency / Mixer.SampleRate);
        }
    }

    /// <summary>A clip whose samples were unloaded reads them again when it starts.</summary>
    private void StartClip()
    {
        if (Clip is { IsDestroyed: false, LoadState: AudioClipLoadState.Unloaded } clip)
        {
            clip.LoadData();
        }
    }

    private void Moved() => _placeVersion++;

    private void MarkAudible()
    {
        AudibleTime = Time;
        AudibleDelay = ClipDelay;
    }
}

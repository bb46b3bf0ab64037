using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>
/// Where sound enters the world: it plays its own clip, and audio graphs play through it. Its gain, pan and
/// filters apply to everything it plays; in 3D it is heard from its object's position by the listener.
/// </summary>
public sealed partial class AudioSource : Component
{
    private readonly List<AudioFilter> _found = new(2);
    private AudioGraph? _graph;
    private AudioNode _clipNode;
    private bool _filtersStale = true;

    public AudioSource()
    {
        AudioSystem.EnsureRunning();
        Emitter = new SoundEmitter(AudioWorld.Current) { Source = this, Active = false };
    }

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether enabling the source plays its clip.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether the source's own clip starts over at its end.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            _clipNode.Loop = value;
        }
    }

    public float Volume { get => Emitter.Volume; set => Emitter.Volume = Math.Clamp(value, 0, 1); }

    /// <summary>A multiple of the playing rate, 0 to 3, for everything this source plays.</summary>
    public float Pitch { get => Emitter.Pitch; set => Emitter.Pitch = Math.Clamp(value, 0, 3); }

    public bool Mute { get => Emitter.Mute; set => Emitter.Mute = value; }

    /// <summary>The bus the source sends to; null for none.</summary>
    public MixerGroup? MixerGroup { get => Emitter.Group; set => Emitter.Group = value; }

    /// <summary>0 is the most important, 256 the least; the mixer plays every voice whatever its priority.</summary>
    public int Priority { get; set => field = Math.Clamp(value, 0, 256); } = 128;

    /// <summary>-1 (left) to 1 (right), for the 2D part of the sound.</summary>
    public float Pan { get => Emitter.PanStereo; set => Emitter.PanStereo = Math.Clamp(value, -1, 1); }

    /// <summary>0 plays the sound as 2D, 1 as 3D, and between them a blend of the two.</summary>
    public float SpatialBlend { get => Emitter.SpatialBlend; set => Emitter.SpatialBlend = Math.Clamp(value, 0, 1); }

    /// <summary>
    /// 0 to 1.1: how much of the sound reaches reverb zones; no zone exists, so nothing is heard of it.
    /// </summary>
    public float ReverbZoneMix
    {
        get => Emitter.ReverbZoneMix;
        set => Emitter.ReverbZoneMix = Math.Clamp(value, 0, 1.1f);
    }

    /// <summary>0 to 5: how strongly movement bends the pitch.</summary>
    public float DopplerLevel { get => Emitter.DopplerLevel; set => Emitter.DopplerLevel = Math.Clamp(value, 0, 5); }

    /// <summary>Degrees, 0 to 360, of the spread of a 3D sound between the speakers.</summary>
    public float Spread { get => Emitter.Spread; set => Emitter.Spread = Math.Clamp(value, 0, 360); }

    /// <summary>Within this distance a 3D sound is at full gain.</summary>
    public float MinDistance { get => Emitter.MinDistance; set => Emitter.MinDistance = Math.Max(0, value); }

    /// <summary>Beyond this distance a 3D sound falls no further; custom curves run up to it.</summary>
    public float MaxDistance { get => Emitter.MaxDistance; set => Emitter.MaxDistance = Math.Max(0, value); }

    public AudioRolloff Rolloff { get => Emitter.Rolloff; set => Emitter.Rolloff = value; }

    /// <summary>The gain over distance / maximum distance, used when <see cref="Rolloff"/> is custom.</summary>
    public Curve? RolloffCurve { get => Emitter.RolloffCurve; set => Emitter.RolloffCurve = value; }

    /// <summary>Spatial blend over distance / maximum distance, in place of the fixed value; null for none.</summary>
    public Curve? SpatialBlendCurve { get => Emitter.SpatialBlendCurve; set => Emitter.SpatialBlendCurve = value; }

    /// <summary>Spread, as a fraction of 360 degrees, over distance / maximum distance; null for none.</summary>
    public Curve? SpreadCurve { get => Emitter.SpreadCurve; set => Emitter.SpreadCurve = value; }

    /// <summary>Reverb-zone mix over distance / maximum distance; null for none.</summary>
    public Curve? ReverbZoneMixCurve { get => Emitter.ReverbZoneMixCurve; set => Emitter.ReverbZoneMixCurve = value; }

    /// <summary>Whether the source's own clip is playing (graphs playing through it are not counted).</summary>
    public bool IsPlaying => _clipNode.IsValid && _clipNode.IsPlaying && !_clipNode.IsDone && _graph!.IsPlaying;

    /// <summary>Seconds into the source's own clip.</summary>
    public float Time
    {
        get => _clipNode.IsValid && Clip is { LengthDouble: > 0 } clip
            ? (float)(_clipNode.Time % clip.LengthDouble) : 0;
        set => _clipNode.Time = value;
    }

    internal SoundEmitter Emitter { get; }

    /// <summary>
    /// Copies the latest samples this source sent to the mix, after its filters and gains, oldest first.
    /// </summary>
    /// <param name="channel">0 for left, 1 for right.</param>
    public void ReadOutput(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        lock (Emitter.World.Mixer.Sync)
        {
            Emitter.Channel.History.Read(samples, Math.Clamp(channel, 0, 1));
        }
    }
}

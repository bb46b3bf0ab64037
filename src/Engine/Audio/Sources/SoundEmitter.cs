namespace Vamtquist.Engine.Audio;

/// <summary>
/// The main-thread side of an audio source: its settings, where it is, its filters, and the mixer channel whose
/// gains it sets once a frame from the listener's position.
/// </summary>
internal sealed partial class SoundEmitter
{
    /// <summary>Units a second; the world is in units of 100 pixels.</summary>
    private const float SpeedOfSound = 343;

    private Vector3 _lastPosition;
    private bool _placed;

    public SoundEmitter(AudioWorld world)
    {
        World = world;
        world.Mixer.Add(Channel);
        world.Add(this);
    }

    public AudioWorld World { get; }

    public MixChannel Channel { get; } = new();

    /// <summary>
    /// The component this emitter sounds for, asked to bring the emitter up to date before each commit.
    /// </summary>
    public AudioSource? Source { get; set; }

    /// <summary>False while the source is disabled: its channel falls silent and its voices keep their pace.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Filter components in the order they run, synchronised into their signal processing at commit.</summary>
    public List<AudioFilter> FilterComponents { get; } = new(2);

    public Vector3 Position { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Mute { get; set; }

    public MixerGroup? Group { get; set; }

    /// <summary>-1 all left, 0 centred, 1 all right; for the 2D part of the sound.</summary>
    public float PanStereo { get; set; }

    /// <summary>0 plays the sound as 2D (no distance, stereo pan), 1 as 3D.</summary>
    public float SpatialBlend { get; set; }

    public float ReverbZoneMix { get; set; } = 1;

    public float DopplerLevel { get; set; } = 1;

    /// <summary>Degrees, 0 to 360: 0 pans the 3D part fully, 180 centres it, 360 swaps its sides.</summary>
    public float Spread { get; set; }

    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 500;

    public AudioRolloff Rolloff { get; set; }

    public Curve? RolloffCurve { get; set; }

    public Curve? SpatialBlendCurve { get; set; }

    public Curve? SpreadCurve { get; set; }

    public Curve? ReverbZoneMixCurve { get; set; }

    /// <summary>The filters in the order they run, set by the owner before each commit.</summary>
    public List<FilterDsp> Filters { get; } = new(2);

    /// <summary>The rate every clip of this source plays at: pitch times Doppler.</summary>
    public double RateFactor { get; private set; } = 1;

    /// <summary>Distance to the listener over the maximum distance, 0 to 1, for filters that follow it.</summary>
    public float NormalisedDistance { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void Destroy()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            World.Mixer.Remove(Channel);
            World.Remove(this);
        }
    }

    /// <summary>Sets the channel's targets for this frame. Under the mixer's lock.</summary>
    public void Commit(in ListenerState listener, float deltaTime)
    {
        Vector3 velocity = _placed && deltaTime > 0 ? (Position - _lastPosition) / deltaTime : Vector3.Zero;
        _lastPosition = Position;
        _placed = true;
        Gains(listener, velocity, out float left, out float right, out double doppler);
        float volume = Mute || !Active ? 0 : Volume * (Group is { IsDestroyed: false } group ? group.Volume : 1);
        Channel.TargetLeft = left * volume;
        Channel.TargetRight = right * volume;
        RateFactor = Math.Max(0, Pitch) * doppler;
        Channel.Filters.Clear();
        foreach (AudioFilter component in FilterComponents)
        {
            Channel.Filters.Add(component.Sync(NormalisedDistance));
        }

        foreach (FilterDsp filter in Filters)
        {
            Channel.Filters.Add(filter);
        }
    }
}

using Vamtquist.Engine.Animation;

namespace Vamtquist.Engine;

/// <summary>
/// Plays animation clips on its object by name, one at a time, in the animation phase: after the frame's own
/// writes and tweens, before late calls. Clip events call methods by name on the object's components.
/// </summary>
public sealed class ClipPlayer : Component, IClipDriver
{
    private readonly Dictionary<string, AnimationClip> _byName = new(StringComparer.Ordinal);
    private readonly ClipCache _cache = new();
    private ClipPlayback? _current;
    private string? _currentName;
    private List<AnimationClip>? _absorbed;

    /// <summary>The clip that <see cref="Play()"/> and play-on-enable start; it is also known by its name.</summary>
    [Serialized]
    public AnimationClip? Clip { get; set; }

    /// <summary>Clips known by their names from the start.</summary>
    [Serialized]
    public List<AnimationClip> Clips { get; set; } = [];

    [Serialized]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Replaces the wrap mode of clips played from now on, unless <see cref="WrapMode.Default"/>.</summary>
    [Serialized]
    public WrapMode WrapMode { get; set; }

    /// <summary>Multiplies the time that reaches the clip.</summary>
    [Serialized]
    public float Speed { get; set; } = 1;

    /// <summary>Runs on real time, unaffected by <see cref="Engine.Time.Scale"/>.</summary>
    [Serialized]
    public bool UnscaledTime { get; set; }

    public bool IsPlaying => _current is { IsPlaying: true };

    /// <summary>The name of the clip playing or last played; null before any.</summary>
    public string? CurrentClipName => _currentName;

    public int ClipCount => Known().Count;

    /// <summary>Seconds into the current clip; setting shows that time at once, firing no event.</summary>
    public float Time
    {
        get => _current?.LocalTime ?? 0;
        set => _current?.Seek(value);
    }

    /// <summary>Seconds played over the clip's length; past 1 once it has looped.</summary>
    public float NormalizedTime => _current?.NormalizedTime ?? 0;

    /// <summary>Adds or replaces the clip of a name.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Known()[name] = clip;
    }

    /// <summary>Forgets the clip of a name, stopping it if it plays; false when none had the name.</summary>
    public bool RemoveClip(string name)
    {
        if (_currentName == name)
        {
            Stop();
            _current = null;
            _currentName = null;
        }

        if (Clip?.Name == name)
        {
            Clip = null;
        }

        if (Known().Remove(name, out var removed))
        {
            _cache.Forget(removed);
            return true;
        }

        return false;
    }

    /// <summary>Plays the default clip from its start; false without one.</summary>
    public bool Play() => Clip is { } clip && Start(clip, clip.Name);

    /// <summary>Plays the clip of the name from its start; false (and logged) when there is none.</summary>
    public bool Play(string name)
    {
        if (Known().TryGetValue(name, out var clip))
        {
            return Start(clip, name);
        }

        EngineLog.Warning($"{DescribeForLog()} has no clip named {name}.");
        return false;
    }

    public bool IsPlayingClip(string name) => IsPlaying && _currentName == name;

    /// <summary>Stops the clip where it is; its values stay.</summary>
    public void Stop() => _current?.Stop();

    /// <summary>Stops the named clip if it is the one playing.</summary>
    public void Stop(string name)
    {
        if (_currentName == name)
        {
            Stop();
        }
    }

    /// <summary>Shows the current clip's values for its current time now.</summary>
    public void Sample() => _current?.Seek(_current.Time);

    void IClipDriver.Evaluate(float seconds, float unscaledSeconds)
    {
        if (_current is { IsPlaying: true } playback)
        {
            playback.Advance((UnscaledTime ? unscaledSeconds : seconds) * Speed);
        }
    }

    protected internal override void OnEnabled()
    {
        ClipDrivers.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => ClipDrivers.Remove(this);

    protected internal override void OnReleased()
    {
        _current = null;
        _cache.Clear();
    }

    private bool Start(AnimationClip clip, string name)
    {
        if (clip.IsDestroyed)
        {
            return false;
        }

        _current?.Stop();
        var wrap = WrapMode == WrapMode.Default ? clip.Wrap : WrapMode;
        _current = _cache.Start(clip, wrap, SceneObject);
        _currentName = name;
        return true;
    }

    private Dictionary<string, AnimationClip> Known()
    {
        if (Clip is { } clip)
        {
            _byName.TryAdd(clip.Name, clip);
        }

        if (!ReferenceEquals(Clips, _absorbed))
        {
            _absorbed = Clips;
            foreach (var listed in Clips)
            {
                _byName.TryAdd(listed.Name, listed);
            }
        }

        return _byName;
    }
}

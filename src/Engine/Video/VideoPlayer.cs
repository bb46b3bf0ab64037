namespace Vamtquist.Engine;

/// <summary>
/// Plays a clip into a texture, frame by frame on the unscaled clock (so a stepped run steps it too), and shows it
/// on a raw image when one is given.
/// </summary>
public sealed class VideoPlayer : Component
{
    private IFilmSource? _source;
    private Texture? _texture;
    private double _elapsed;

    /// <summary>The clip's file; a relative path is read from <see cref="FullScreenMovie.Folder"/>.</summary>
    [Serialized]
    public string Url { get; set; } = "";

    /// <summary>Starts playing by itself when the component starts.</summary>
    [Serialized]
    public bool PlayOnStart { get; set; }

    /// <summary>Starts again from the first frame after the last instead of stopping.</summary>
    [Serialized]
    public bool IsLooping { get; set; }

    /// <summary>The raw image that shows the clip; it gets the player's texture once the clip is prepared.</summary>
    [Serialized]
    public TextureImage? TargetImage { get; set; }

    /// <summary>Opens clips; none means the film decoder of <see cref="FullScreenMovie"/>.</summary>
    public IFilmDecoder? Decoder { get; set; }

    /// <summary>Raised once the clip is open and its texture exists.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Raised when the last frame has been shown, on every pass when looping.</summary>
    public event Action<VideoPlayer>? Ended;

    /// <summary>The texture frames are drawn into, row 0 at the bottom; null until prepared.</summary>
    public Texture? Texture => EngineObject.IsAbsent(_texture) ? null : _texture;

    public bool IsPrepared => _source is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played of the current pass.</summary>
    public double Time => _elapsed;

    /// <summary>The index of the frame in the texture, -1 before the first.</summary>
    public long Frame { get; private set; } = -1;

    public int Width => _source?.Width ?? 0;

    public int Height => _source?.Height ?? 0;

    /// <summary>Opens the clip at <see cref="Url"/>; false (with one logged line) when it cannot be played.</summary>
    public bool Prepare()
    {
        if (_source is not null)
        {
            return true;
        }

        if (!Open())
        {
            return false;
        }

        Prepared?.Invoke(this);
        return _source is not null;
    }

    /// <summary>Plays from where it stands, preparing the clip first when needed.</summary>
    public void Play()
    {
        if (Prepare())
        {
            IsPlaying = true;
        }
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Stops and closes the clip; the next play starts from the first frame.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Close();
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || _source is null || _texture is null)
        {
            return;
        }

        // The frame due at the start of this frame's interval is shown, so the first frame appears at once.
        long due = (long)(_elapsed * _source.FramesPerSecond);
        bool changed = false;
        while (Frame < due && _source is not null)
        {
            if (_source.ReadFrame(_texture.Pixels))
            {
                Frame++;
                changed = true;
                continue;
            }

            if (!EndPass())
            {
                break;
            }

            due = 0;
        }

        if (changed)
        {
            _texture.Apply();
        }

        if (IsPlaying)
        {
            _elapsed += Engine.Time.UnscaledDelta;
        }
    }

    protected internal override void OnDestroyed()
    {
        IsPlaying = false;
        Close();
        _texture?.Destroy();
        _texture = null;
    }

    // Reopens the clip for the next pass when looping; false when playing has ended.
    private bool EndPass()
    {
        bool again = IsLooping;
        _source?.Dispose();
        _source = null;
        _elapsed = 0;
        Frame = -1;
        if (!again || !Open())
        {
            IsPlaying = false;
            again = false;
        }

        Ended?.Invoke(this);
        return again && IsPlaying && _source is not null;
    }

    private bool Open()
    {
        string file = Path.IsPathRooted(Url) ? Url : Path.Combine(FullScreenMovie.Folder, Url);
        string? reason = "no film decoder on this platform";
        IFilmSource? source = (Decoder ?? FullScreenMovie.Decoder)?.Open(file, out reason);
        if (source is null)
        {
            EngineLog.Info($"video {Url} cannot play: {reason}");
            return false;
        }

        _source = source;
        if (_texture is null || _texture.IsDestroyed)
        {
            _texture = new Texture(source.Width, source.Height) { Name = "video" };
        }
        else if (_texture.Width != source.Width || _texture.Height != source.Height)
        {
            _texture.Resize(source.Width, source.Height);
        }

        if (TargetImage is { } image && !image.IsDestroyed)
        {
            image.Texture = _texture;
        }

        return true;
    }

    private void Close()
    {
        _source?.Dispose();
        _source = null;
        _elapsed = 0;
        Frame = -1;
    }
}

namespace Vamtquist.Engine;

/// <summary>
/// Plays a clip into a texture, frame by frame on the unscaled clock (so a stepped run steps it too), and shows it
/// on a raw image when one is given.
/// </summary>
public sealed partial class VideoPlayer : Component
{
    private IFilmSource? _source;
    private Texture? _texture;
    private double _elapsed;
    private string _url = "";
    private bool _started;

    /// <summary>
    /// The clip's file; a relative path is read from <see cref="FullScreenMovie.Folder"/>. A new one closes the
    /// clip in use, and plays at once when <see cref="PlayOnStart"/> is set and the component has started.
    /// </summary>
    [Serialized]
    public string Url
    {
        get => _url;
        set
        {
            value ??= "";
            if (value == _url)
            {
                return;
            }

            _url = value;
            Stop();
            if (PlayOnStart && _started && _url.Length > 0)
            {
                Play();
            }
        }
    }

    /// <summary>Starts playing by itself when the component starts, or later once it has a clip.</summary>
    [Serialized]
    public bool PlayOnStart { get; set; }

    /// <summary>Starts again from the first frame after the last instead of stopping.</summary>
    [Serialized]
    public bool IsLooping { get; set; }

    /// <summary>The raw image that shows the clip; it gets the player's texture once the clip is prepared.</summary>
    [Serialized]
    public TextureImage? TargetImage { get; set; }

    /// <summary>
    /// Sizes the raw image, once the clip is prepared, to the largest rectangle with the clip's aspect that fits
    /// inside its parent's, centred in it.
    /// </summary>
    [Serialized]
    public bool FitInside { get; set; }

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
        _started = true;
        if (PlayOnStart && _url.Length > 0)
        {
            Play();
        }
    }
}

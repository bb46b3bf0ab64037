/*
 * Plays one film on its own clock of unscaled time. Begin must come first: it takes over the
 * source and builds the picture, and until then OnFrame does nothing. OnFrame reads the source up
 * to the frame that is due. The end of the film and the destruction of the object both lead to
 * Finish, which releases the source and marks the playback done.
 */
namespace Vamtquist.Engine;

/// <summary>Shows the frame of the film that is due each frame and removes the film's object after the last.</summary>
internal sealed class FilmDriver : Component
{
    private IFilmSource? _source;
    private FilmPlayback? _playback;
    private Texture? _texture;
    private double _elapsed;
    /// <summary>
    /// Index of the last frame read; -1 means none, so frame 0 is already due on the first update.
    /// </summary>
    private long _shown = -1;

    public void Begin(IFilmSource source, FilmPlayback playback)
    {
        _source = source;
        _playback = playback;
        _texture = new Texture(source.Width, source.Height) { Name = "film" };
        var picture = new SceneObject("Film picture") { Layer = FullScreenMovie.FilmLayer };
        picture.Transform.SetParent(Transform, false);
        picture.Transform.LocalPosition = new Vector3(0, 0, 10);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(_texture);

        // Fills the screen on its tighter side, keeping the film's aspect.
        float scale = Math.Min(Screen.Width / (float)source.Width, Screen.Height / (float)source.Height);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    protected internal override void OnFrame()
    {
        if (_source is null || _texture is null)
        {
            return;
        }

        _elapsed += Time.UnscaledDelta;
        long due = (long)(_elapsed * _source.FramesPerSecond);
        bool more = true;
        // Frames come only in order, so late ones are read and overwritten: at 25 frames a second,
        // 0.2 seconds elapsed with frame 2 shown reads 3, 4 and 5, and only 5 is uploaded.
        while (_shown < due && (more = _source.ReadFrame(_texture.Pixels)))
        {
            _shown++;
        }

        _texture.Apply();
        if (!more)
        {
            Finish();
        }
    }

    protected internal override void OnDestroyed() => Finish();

    private void Finish()
    {
        // A film that ends comes here again through OnDestroyed; the cleared field keeps the
        // source from being disposed twice.
        _source?.Dispose();
        _source = null;
        if (_playback is not null)
        {
            _playback.IsDone = true;
        }

        if (!SceneObject.IsDestroyed)
        {
            SceneObject.Destroy();
        }
    }
}

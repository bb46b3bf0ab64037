using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A full-screen video overlay that destroys itself at the end of the video.</summary>
[LuaExport]
public sealed class UIGamePcVideo : Component
{
    public VideoPlayer? mVideoPlayer;

    public RenderTarget? _renderTexture;

    public TextureImage? _rawImage;

    public string url = "";

    private Action<VideoPlayer>? _onEnd;

    /// <summary>Gives the player its source; it starts by itself once it has one.</summary>
    public void play()
    {
        if (mVideoPlayer is { IsDestroyed: false } player)
        {
            player.Url = url;
        }
    }

    public void EndVideo(VideoPlayer source)
    {
        release();
        SceneObject.Destroy();
    }

    public void release()
    {
        _renderTexture?.Destroy();
        _renderTexture = null;
        if (mVideoPlayer is { IsDestroyed: false } player)
        {
            if (_onEnd is not null)
            {
                player.Ended -= _onEnd;
            }

            player.TargetImage = null;
        }
    }

    protected override void OnCreated()
    {
        var canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Overlay;

        // On the interface's sorting layer, the front one, so that the film is over every window and not only over
        // those of the layers behind it.
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = 9999;
        var scaler = GetComponent<ScreenScaler>() ?? SceneObject.AddComponent<ScreenScaler>();
        scaler.Mode = ScaleMode.Expand;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        if (Transform is UIRect rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }

        _renderTexture ??= new RenderTarget(1280, 720) { Name = "UIGamePcVideo" };
        // The picture sits on a child, so that fitting it inside keeps the overlay itself stretched.
        _rawImage ??= GetComponentInChildren<TextureImage>(includeInactive: true) ?? MakeScreen();
        _rawImage.Texture = _renderTexture.Texture;
        mVideoPlayer ??= GetComponent<VideoPlayer>() ?? SceneObject.AddComponent<VideoPlayer>();
        mVideoPlayer.PlayOnStart = true;
        mVideoPlayer.TargetImage = _rawImage;
        mVideoPlayer.FitInside = true;
        _onEnd = EndVideo;
        mVideoPlayer.Ended += _onEnd;
    }

    private TextureImage MakeScreen()
    {
        var screen = UIFactory.Fill(UIFactory.Rect("Video", Transform, Vector2.Zero, Vector2.Zero));
        var image = screen.SceneObject.AddComponent<TextureImage>();
        image.Color = Color.White;
        return image;
    }

    protected override void OnDestroyed()
    {
        if (mVideoPlayer is { IsDestroyed: false } player)
        {
            player.Stop();
        }

        release();
    }
}

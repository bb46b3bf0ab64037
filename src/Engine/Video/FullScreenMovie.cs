namespace Vamtquist.Engine;

/// <summary>
/// Plays a film over the whole screen on a background colour, keeping its aspect, on the game's unscaled clock
/// (so a stepped run steps the film too). Yield the result from a routine to wait for the end.
/// </summary>
public static class FullScreenMovie
{
    /// <summary>The object layer that only the film's own camera draws.</summary>
    public const int FilmLayer = 31;

    /// <summary>Decodes films; none means films are skipped.</summary>
    public static IFilmDecoder? Decoder { get; set; }

    /// <summary>The folder that relative film paths are read from.</summary>
    public static string Folder { get; set; } = AppContext.BaseDirectory;

    /// <summary>Starts the film; when it cannot play, one line is logged and the result is done at once.</summary>
    public static IYieldable Play(string path, Color background)
    {
        var playback = new FilmPlayback();
        string file = Path.IsPathRooted(path) ? path : Path.Combine(Folder, path);
        string? reason = "no film decoder on this platform";
        IFilmSource? source = Decoder?.Open(file, out reason);
        if (source is null)
        {
            EngineLog.Info($"film {path} skipped: {reason}");
            playback.IsDone = true;
            return playback;
        }

        var owner = new SceneObject("FullScreenMovie") { Layer = FilmLayer };
        Camera camera = owner.AddComponent<Camera>();
        camera.Depth = 100;
        camera.ClearFlags = CameraClear.SolidColor;
        camera.BackgroundColor = background;
        camera.CullingMask = 1 << FilmLayer;
        camera.OrthographicSize = Screen.Height / 2f / Sprite.DefaultPixelsPerUnit;
        owner.Transform.LocalPosition = new Vector3(0, 0, -10);
        owner.AddComponent<FilmDriver>().Begin(source, playback);
        return playback;
    }
}

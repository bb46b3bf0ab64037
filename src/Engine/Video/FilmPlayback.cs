namespace Vamtquist.Engine;

/// <summary>A film under way; done when its last frame has been shown or it could not be played.</summary>
public sealed class FilmPlayback : IYieldable
{
    public bool IsDone { get; internal set; }
}

namespace Vamtquist.Engine;

/// <summary>How the screen is turned; the shell watches only the two landscape codes, 3 and 4.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}

namespace ZorvSDK3;

/// <summary>The direction in which a <see cref="ZorvFadeImage"/> fades.</summary>
public enum FadeMode
{
    LeftTORight = 0,
    UpToDown = 1,
    LeftUpTORightDown = 2,
    LeftDownTORightUp = 3,
}

/*
 * Numbers each easing curve explicitly; bank JSON stores enumerations as numbers, so changing one
 * would alter the meaning of values already saved.
 */
namespace Vamtquist.AudioEngine;

/// <summary>The curve of a fade or value transition.</summary>
internal enum EaseType
{
    Linear = 0,
    InBounce = 1,
    InCirc = 2,
    InCubic = 3,
    InExpo = 4,
    InQuad = 5,
    InQuart = 6,
    InQuint = 7,
    InSine = 8,
    OutBounce = 9,
    OutCirc = 10,
    OutCubic = 11,
    OutExpo = 12,
    OutQuad = 13,
    OutQuart = 14,
    OutQuint = 15,
    OutSine = 16,
    InOutBounce = 17,
    InOutCirc = 18,
    InOutCubic = 19,
    InOutExpo = 20,
    InOutQuad = 21,
    InOutQuart = 22,
    InOutQuint = 23,
    InOutSine = 24,
}

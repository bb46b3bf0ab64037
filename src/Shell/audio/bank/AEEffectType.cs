namespace Vamtquist.AudioEngine;

/// <summary>The kind of an effect on the audio source.</summary>
internal enum AEEffectType
{
    LowPassFilter = 0,
    HighPassFilter = 1,
    ReverbFilter = 2,
    EchoFilter = 3,
    ChorusFilter = 4,
    DistortionFilter = 5,
}

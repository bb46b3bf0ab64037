namespace Vamtquist.AudioEngine;

/// <summary>The setting groups an audio object sets itself instead of taking them from its actor mixers.</summary>
[Flags]
internal enum AEComponentDataOverrideType
{
    OutputMixerGroup = 1,
    Effect = 2,
    Attenuation = 4,
    OtherSetting = 8,
}

namespace Vamtquist.AudioEngine;

/// <summary>What a distance curve drives.</summary>
internal enum AttenuationCurveType
{
    OutputVolume = 0,
    SpatialBlend = 1,
    Spread = 2,
    LowPass = 3,
    ReverbZoneMix = 4,
    Priority = 5,
}

namespace Vamtquist.AudioEngine;

/// <summary>A curve over the normalised listener distance (x and y in [0, 1]) that drives one distance effect.</summary>
internal sealed class AttenuationCurveSetting
{
    public AttenuationCurveType attenuationCurveType;
    public Curve curveData = new();

    public AttenuationCurveSetting()
    {
    }

    /// <summary>The straight default curve of the type.</summary>
    public AttenuationCurveSetting(AttenuationCurveType type)
    {
        (float start, float end) = type switch
        {
            AttenuationCurveType.Spread => (1f, 1f),
            AttenuationCurveType.LowPass => (0f, 1f),
            AttenuationCurveType.Priority => (0.5f, 0.5f),
            AttenuationCurveType.OutputVolume or AttenuationCurveType.SpatialBlend
                or AttenuationCurveType.ReverbZoneMix => (1f, 0f),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        attenuationCurveType = type;
        curveData = Curve.Straight(0, start, 1, end);
    }

    /// <summary>Two flat-tangent keys at 0 and 1, both values clamped to [0, 1].</summary>
    public AttenuationCurveSetting(AttenuationCurveType type, float startPointValue, float endPointValue)
    {
        attenuationCurveType = type;
        curveData = Curve.Flat(0, Math.Clamp(startPointValue, 0, 1), 1, Math.Clamp(endPointValue, 0, 1));
    }

    public AttenuationCurveSetting Clone()
    {
        var copy = (AttenuationCurveSetting)MemberwiseClone();
        copy.curveData = curveData.Copy();
        return copy;
    }
}

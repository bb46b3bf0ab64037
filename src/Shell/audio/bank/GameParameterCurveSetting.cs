/*
 * Maps a parameter value to a factor by scaling a curve between two axis bounds. The constructor
 * with arguments picks bounds and a starting curve for the target and throws for an unknown one.
 * For pitch, a curve value of 0.5 gives 0 + 3 × 0.5 = 1.5; for priority it gives -256 + 512 × 0.5
 * = 0.
 */
namespace Vamtquist.AudioEngine;

/// <summary>A curve from a game parameter's normalised value to a volume, pitch or priority factor.</summary>
internal sealed class GameParameterCurveSetting
{
    public GameParameterTargetType targetType;
    public int gameParameterId;
    public Curve curveData = new();
    public float yAxisMax;
    public float yAxisMin;

    public GameParameterCurveSetting()
    {
    }

    public GameParameterCurveSetting(GameParameterTargetType targetType, int gameParameterId)
    {
        (yAxisMin, yAxisMax, curveData) = targetType switch
        {
            GameParameterTargetType.Volume => (0f, 1f, Curve.Straight(0, 0, 1, 1)),
            GameParameterTargetType.Pitch => (0f, 3f, Curve.Straight(0, 0, 1, 1)),
            GameParameterTargetType.Priority => (-256f, 256f, Curve.Flat(0, 0.5f, 1, 0.5f)),
            _ => throw new ArgumentOutOfRangeException(nameof(targetType)),
        };
        this.targetType = targetType;
        this.gameParameterId = gameParameterId;
    }

    /// <summary>yAxisMin + (yAxisMax − yAxisMin) × curve(x clamped to [0, 1]).</summary>
    public float GetYxisValue(float xAxisValue) =>
        yAxisMin + ((yAxisMax - yAxisMin) * curveData.Evaluate(Math.Clamp(xAxisValue, 0, 1)));

    public GameParameterCurveSetting Clone()
    {
        // The memberwise copy shares the curve object, so it is replaced by a copy of its own.
        var copy = (GameParameterCurveSetting)MemberwiseClone();
        copy.curveData = curveData.Copy();
        return copy;
    }
}

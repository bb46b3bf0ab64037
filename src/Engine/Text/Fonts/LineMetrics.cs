namespace Vamtquist.Engine.Text;

/// <summary>A font's vertical measures at one size, all positive, in the unit they were asked in.</summary>
internal readonly record struct LineMetrics(float Ascent, float Descent, float Leading)
{
    public float Height => Ascent + Descent + Leading;

    public LineMetrics Scaled(float factor) => new(Ascent * factor, Descent * factor, Leading * factor);
}

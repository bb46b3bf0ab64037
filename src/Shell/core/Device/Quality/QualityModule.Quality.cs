namespace Vamtquist;

public sealed partial class QualityModule
{
    /// <summary>Quality levels, stored and passed as int.</summary>
    public enum Quality
    {
        None = -1,
        VeryLow = 0,
        Low = 1,
        Middle = 2,
        High = 3,
    }
}

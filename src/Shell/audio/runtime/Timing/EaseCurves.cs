namespace Vamtquist.AudioEngine;

/// <summary>The bank's fade curves, by their stored numbers, on the engine's easing equations of the same names.</summary>
internal static class EaseCurves
{
    private static readonly Ease[] ByType = Build();

    /// <summary>The eased value at t in [0, 1]; a number outside the bank's curves eases linearly.</summary>
    public static float Evaluate(EaseType type, float t) =>
        Easing.Evaluate((uint)type < (uint)ByType.Length ? ByType[(int)type] : Ease.Linear, t);

    private static Ease[] Build()
    {
        var types = Enum.GetValues<EaseType>();
        var curves = new Ease[types.Length];
        foreach (var type in types)
        {
            curves[(int)type] = Enum.Parse<Ease>(type.ToString());
        }

        return curves;
    }
}

namespace Vamtquist.Engine;

/// <summary>
/// A colour over a time from 0 to 1, made of colour keys and alpha keys kept apart, each sorted by time and held
/// at its end values outside them. Without keys the colour is white and opaque.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    public Gradient()
    {
    }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys, GradientMode mode = default)
    {
        SetKeys(colorKeys, alphaKeys);
        Mode = mode;
    }

    public GradientMode Mode { get; set; }

    /// <summary>The colour keys in time order; setting copies and sorts them.</summary>
    public GradientColorKey[] ColorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = Sorted(value, static key => key.Time);
    }

    /// <summary>The alpha keys in time order; setting copies and sorts them.</summary>
    public GradientAlphaKey[] AlphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = Sorted(value, static key => key.Time);
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    /// <summary>The colour at a time; before the first key and after the last, that key's value.</summary>
    public Color Evaluate(float time)
    {
        Vector3 rgb = EvaluateColor(time);
        return new Color(rgb.X, rgb.Y, rgb.Z, EvaluateAlpha(time));
    }

    private Vector3 EvaluateColor(float time)
    {
        var keys = _colorKeys;
        if (keys.Length == 0)
        {
            return Vector3.One;
        }

        int after = 0;
        while (after < keys.Length && keys[after].Time <= time)
        {
            after++;
        }

        if (after == 0 || after == keys.Length || Mode == GradientMode.Fixed)
        {
            return ToRgb(keys[Math.Max(after - 1, 0)].Color);
        }

        var a = keys[after - 1];
        var b = keys[after];
        return Vector3.Lerp(ToRgb(a.Color), ToRgb(b.Color), Fraction(a.Time, b.Time, time));
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0)
        {
            return 1;
        }

        int after = 0;
        while (after < keys.Length && keys[after].Time <= time)
        {
            after++;
        }

        if (after == 0 || after == keys.Length || Mode == GradientMode.Fixed)
        {
            return keys[Math.Max(after - 1, 0)].Alpha;
        }

        var a = keys[after - 1];
        var b = keys[after];
        return a.Alpha + ((b.Alpha - a.Alpha) * Fraction(a.Time, b.Time, time));
    }

    private static float Fraction(float start, float end, float time) =>
        end > start ? Math.Clamp((time - start) / (end - start), 0, 1) : 1;

    private static Vector3 ToRgb(Color color) => new(color.R, color.G, color.B);

    private static T[] Sorted<T>(T[] keys, Func<T, float> timeOf)
    {
        var copy = (T[])keys.Clone();
        Array.Sort(copy, (x, y) => timeOf(x).CompareTo(timeOf(y)));
        return copy;
    }
}

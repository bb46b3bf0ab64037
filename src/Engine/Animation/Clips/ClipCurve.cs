namespace Vamtquist.Engine;

/// <summary>
/// One animated number of a clip: a curve over the clip's time that sets a member of a component on the object at
/// a path under the animated one. The member path goes through fields and properties, such as "LocalPosition.X";
/// on a vector member it sets every part ("LocalScale").
/// </summary>
public sealed class ClipCurve
{
    private Curve? _curve;

    /// <summary>Names from the animated object down to the target, such as "Body/Head"; empty for itself.</summary>
    public string Path { get; set; } = "";

    /// <summary>The component's type name, short or full; a base type's name matches too.</summary>
    public string Component { get; set; } = "";

    public string Member { get; set; } = "";

    /// <summary>The keys, each [time, value, in tangent, out tangent] in content.</summary>
    public List<CurveKey> Keys { get; set; } = [];

    /// <summary>The curve of the keys, made on first use.</summary>
    public Curve Curve
    {
        get => _curve ??= new Curve([.. Keys]);
        set
        {
            _curve = value;
            Keys = [.. value.Keys];
        }
    }

    internal float LastKeyTime => Keys.Count == 0 ? 0 : Curve.Keys[^1].Time;
}

namespace Vamtquist.Engine;

/// <summary>
/// A keyframe curve: cubic Hermite segments between keys sorted by time, held at the end values outside them.
/// </summary>
public sealed class Curve
{
    private readonly List<CurveKey> _keys = [];

    public Curve()
    {
    }

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        foreach (CurveKey key in keys)
        {
            AddKey(key);
        }
    }

    /// <summary>
    /// The keys in time order. Setting replaces them all; content writes them as { "Keys": [[time, value, in
    /// tangent, out tangent], ...] }, and copies of templates get their own.
    /// </summary>
    [Serialized]
    public IReadOnlyList<CurveKey> Keys
    {
        get => _keys;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var keys = value == _keys ? [.. value] : value;
            _keys.Clear();
            foreach (var key in keys)
            {
                AddKey(key);
            }
        }
    }

    public int Length => _keys.Count;

    /// <summary>A straight line from (t0, v0) to (t1, v1): both tangents are the line's slope.</summary>
    public static Curve Straight(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>An S-shaped ease from (t0, v0) to (t1, v1): both tangents are flat.</summary>
    public static Curve Flat(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>Inserts a key in time order and returns its index; a key at an existing time replaces it.</summary>
    public int AddKey(CurveKey key)
    {
        int index = 0;
        while (index < _keys.Count && _keys[index].Time < key.Time)
        {
            index++;
        }

        if (index < _keys.Count && _keys[index].Time == key.Time)
        {
            _keys[index] = key;
        }
        else
        {
            _keys.Insert(index, key);
        }

        return index;
    }

    /// <summary>A curve of its own with the same keys.</summary>
    public Curve Copy()
    {
        var copy = new Curve();
        copy._keys.AddRange(_keys);
        return copy;
    }

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0)
        {
            return 0;
        }

        if (time <= _keys[0].Time || count == 1)
        {
            return _keys[0].Value;
        }

        if (time >= _keys[count - 1].Time)
        {
            return _keys[count - 1].Value;
        }

        int upper = 1;
        while (_keys[upper].Time < time)
        {
            upper++;
        }

        return Segment(_keys[upper - 1], _keys[upper], time);
    }

    private static float Segment(CurveKey a, CurveKey b, float time)
    {
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float t2 = t * t;
        float t3 = t2 * t;
        float h00 = (2 * t3) - (3 * t2) + 1;
        float h10 = t3 - (2 * t2) + t;
        float h01 = (-2 * t3) + (3 * t2);
        float h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }
}

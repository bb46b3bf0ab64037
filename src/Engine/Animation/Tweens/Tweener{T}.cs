namespace Vamtquist.Engine;

/// <summary>
/// A tween of one value from its value at the start (or a given one) to an end value, read and written through a
/// getter and setter. Pooled per value type.
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private static readonly Func<T, T, float, T> Mix = TweenValues.For<T>();
    private static readonly Stack<Tweener<T>> Pool = new();

    private Func<T>? _getter;
    private Action<T>? _setter;
    private object? _owner;
    private Func<object, T>? _ownerGetter;
    private Action<object, T>? _ownerSetter;
    private Func<T, T, T>? _adjustEnd;
    private T _requestedEnd;
    private bool _hasFrom;

    private Tweener()
    {
    }

    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Starts from this value instead of the one read when the tween begins.</summary>
    public Tweener<T> From(T value)
    {
        _hasFrom = true;
        StartValue = value;
        return this;
    }

    internal static Tweener<T> Rent(Func<T> getter, Action<T> setter, T end, float duration)
    {
        var tween = Rent(end, duration);
        tween._getter = getter;
        tween._setter = setter;
        return tween;
    }

    /// <summary>A tween that reads and writes through static accessors on an owner, so no closure.</summary>
    internal static Tweener<T> Rent(
        object owner, Func<object, T> getter, Action<object, T> setter, T end, float duration,
        Func<T, T, T>? adjustEnd = null)
    {
        var tween = Rent(end, duration);
        tween._owner = owner;
        tween._ownerGetter = getter;
        tween._ownerSetter = setter;
        tween._adjustEnd = adjustEnd;
        tween.SetTarget(owner);
        return tween;
    }

    protected override void Begin()
    {
        if (!_hasFrom)
        {
            StartValue = Read();
        }

        EndValue = _adjustEnd is null ? _requestedEnd : _adjustEnd(StartValue, _requestedEnd);
    }

    protected override void Apply(float eased) => Write(Mix(StartValue, EndValue, eased));

    protected override void OnRewind() => Write(StartValue);

    internal override void Recycle()
    {
        ClearReferences();
        _getter = null;
        _setter = null;
        _owner = null;
        _ownerGetter = null;
        _ownerSetter = null;
        _adjustEnd = null;
        Pool.Push(this);
    }

    private static Tweener<T> Rent(T end, float duration)
    {
        var tween = Pool.Count > 0 ? Pool.Pop() : new Tweener<T>();
        tween.Activate();
        tween.Duration = Math.Max(0, duration);
        tween._requestedEnd = end;
        tween.EndValue = end;
        tween._hasFrom = false;
        tween.StartValue = default;
        Tweens.Attach(tween);
        return tween;
    }

    private T Read() => _ownerGetter is not null ? _ownerGetter(_owner!) : _getter!();

    private void Write(T value)
    {
        if (_ownerSetter is not null)
        {
            _ownerSetter(_owner!, value);
        }
        else
        {
            _setter!(value);
        }
    }
}

namespace Vamtquist.Engine;

public static partial class Tweens
{
    /// <summary>An empty sequence, running already; add to it in the same frame.</summary>
    public static TweenSequence Sequence() => TweenSequence.Rent();

    /// <summary>A pause that runs the callback at its end: a timer that a sequence or kill can handle.</summary>
    public static Tween Delay(float seconds, Action callback) =>
        TweenSequence.Rent().AppendInterval(seconds).OnComplete(callback);

    /// <summary>A tween of any value through a getter and a setter, for what the shortcuts do not cover.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Tweener<T>.Rent(getter, setter, end, duration);
    }

    public static Tweener<float> ToFloat(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration);

    public static Tweener<double> ToDouble(Func<double> getter, Action<double> setter, double end, float duration) =>
        To(getter, setter, end, duration);

    /// <summary>A whole-number tween: values are rounded, and the end is exact.</summary>
    public static Tweener<long> ToInt64(Func<long> getter, Action<long> setter, long end, float duration) =>
        To(getter, setter, end, duration);

    public static Tweener<Vector2> ToVector2(
        Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration);

    /// <summary>
    /// A tween of a value held by <paramref name="owner"/>, read and written by static accessors, so that no
    /// closure is made; the tween ends by itself when the owner is a destroyed engine object.
    /// </summary>
    public static Tweener<T> To<T>(
        object owner, Func<object, T> getter, Action<object, T> setter, T end, float duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Tweener<T>.Rent(owner, getter, setter, end, duration);
    }
}

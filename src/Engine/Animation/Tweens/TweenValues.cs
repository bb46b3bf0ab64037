/*
 * Supplies the arithmetic behind value tweens: a mixing function chosen by value type, and an
 * adjustment of Euler end angles. Tweener<T> asks for its mix once per value type, in a static
 * field, and then calls it with start, end and eased progress on each step. Rotation shortcuts
 * pass ShortestEuler as the end adjustment, which runs when the tween begins and its start is
 * known.
 */
namespace Vamtquist.Engine;

/// <summary>
/// How a tween mixes values of each type it supports; eased progress may leave 0 to 1 (back and elastic eases),
/// so every mix extrapolates.
/// </summary>
internal static class TweenValues
{
    public static Func<T, T, float, T> For<T>()
        where T : struct
    {
        // Held as object because the compiler cannot see that T equals the type tested. The int
        // mix rounds midpoints to even: 0 to 5 at 0.5 gives 2.5, so 2.
        object mix = typeof(T) switch
        {
            var t when t == typeof(float) => (Func<float, float, float, float>)((a, b, e) => a + ((b - a) * e)),
            var t when t == typeof(double) => (Func<double, double, float, double>)((a, b, e) => a + ((b - a) * e)),
            var t when t == typeof(int) => (Func<int, int, float, int>)((a, b, e) =>
                (int)Math.Round(a + ((double)(b - a) * e))),
            var t when t == typeof(long) => (Func<long, long, float, long>)((a, b, e) =>
                e >= 1 ? b : a + (long)Math.Round((double)(b - a) * e)),
            var t when t == typeof(Vector2) => (Func<Vector2, Vector2, float, Vector2>)((a, b, e) =>
                a + ((b - a) * e)),
            var t when t == typeof(Vector3) => (Func<Vector3, Vector3, float, Vector3>)((a, b, e) =>
                a + ((b - a) * e)),
            var t when t == typeof(Vector4) => (Func<Vector4, Vector4, float, Vector4>)((a, b, e) =>
                a + ((b - a) * e)),
            var t when t == typeof(Color) => (Func<Color, Color, float, Color>)((a, b, e) => new Color(
                a.R + ((b.R - a.R) * e), a.G + ((b.G - a.G) * e), a.B + ((b.B - a.B) * e), a.A + ((b.A - a.A) * e))),
            var t when t == typeof(Quaternion) => (Func<Quaternion, Quaternion, float, Quaternion>)((a, b, e) =>
                Quaternion.Slerp(a, b, e)),
            _ => throw new NotSupportedException($"Values of type {typeof(T).Name} cannot be tweened."),
        };
        return (Func<T, T, float, T>)mix;
    }

    /// <summary>An end angle set so that each axis turns the short way, at most 180 degrees.</summary>
    public static Vector3 ShortestEuler(Vector3 start, Vector3 end) =>
        start + new Vector3(ShortestTurn(start.X, end.X), ShortestTurn(start.Y, end.Y), ShortestTurn(start.Z, end.Z));

    /// <summary>
    /// Returns a signed offset, not an angle, so the adjusted end may leave 0 to 360: from 350 to
    /// 10 the turn is 20 and the end becomes 370.
    /// </summary>
    private static float ShortestTurn(float from, float to)
    {
        // The remainder keeps the sign of the difference and stays within 360 either way, so one
        // correction below is enough.
        float turn = (to - from) % 360;
        // From 10 to 350 the remainder 340 becomes -20. Exactly 180 or -180 is kept, so a half
        // turn follows the sign of the difference.
        if (turn > 180)
        {
            turn -= 360;
        }
        else if (turn < -180)
        {
            turn += 360;
        }

        return turn;
    }
}

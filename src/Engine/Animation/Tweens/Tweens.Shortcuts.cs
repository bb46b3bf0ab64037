namespace Vamtquist.Engine;

public static partial class Tweens
{
    private static readonly Func<object, Vector3> GetPosition = static o => ((Transform)o).Position;
    private static readonly Action<object, Vector3> SetPosition = static (o, v) => ((Transform)o).Position = v;
    private static readonly Func<object, Vector3> GetLocalPosition = static o => ((Transform)o).LocalPosition;
    private static readonly Action<object, Vector3> SetLocalPosition =
        static (o, v) => ((Transform)o).LocalPosition = v;

    private static readonly Func<object, Vector3> GetLocalEuler = static o => ((Transform)o).LocalEulerAngles;
    private static readonly Action<object, Vector3> SetLocalEuler =
        static (o, v) => ((Transform)o).LocalEulerAngles = v;

    private static readonly Func<object, Vector3> GetEuler = static o => ((Transform)o).EulerAngles;
    private static readonly Action<object, Vector3> SetEuler = static (o, v) => ((Transform)o).EulerAngles = v;
    private static readonly Func<object, Vector3> GetScale = static o => ((Transform)o).LocalScale;
    private static readonly Action<object, Vector3> SetScale = static (o, v) => ((Transform)o).LocalScale = v;
    private static readonly Func<Vector3, Vector3, Vector3> Shortest = TweenValues.ShortestEuler;

    private static readonly Func<object, Color> GetSpriteColor = static o => ((SpriteRenderer)o).Color;
    private static readonly Action<object, Color> SetSpriteColor = static (o, v) => ((SpriteRenderer)o).Color = v;
    private static readonly Func<object, float> GetSpriteAlpha = static o => ((SpriteRenderer)o).Color.A;
    private static readonly Action<object, float> SetSpriteAlpha = static (o, v) =>
    {
        var renderer = (SpriteRenderer)o;
        renderer.Color = renderer.Color with { A = v };
    };

    /// <summary>Moves a transform to a world position.</summary>
    public static Tweener<Vector3> Move(Transform transform, Vector3 end, float duration) =>
        Tweener<Vector3>.Rent(transform, GetPosition, SetPosition, end, duration);

    public static Tweener<Vector3> LocalMove(Transform transform, Vector3 end, float duration) =>
        Tweener<Vector3>.Rent(transform, GetLocalPosition, SetLocalPosition, end, duration);

    /// <summary>Turns a transform to local Euler angles in degrees, each axis the short way round.</summary>
    public static Tweener<Vector3> LocalRotate(Transform transform, Vector3 endDegrees, float duration) =>
        Tweener<Vector3>.Rent(transform, GetLocalEuler, SetLocalEuler, endDegrees, duration, Shortest);

    /// <summary>Turns a transform to world Euler angles in degrees, each axis the short way round.</summary>
    public static Tweener<Vector3> Rotate(Transform transform, Vector3 endDegrees, float duration) =>
        Tweener<Vector3>.Rent(transform, GetEuler, SetEuler, endDegrees, duration, Shortest);

    public static Tweener<Vector3> Scale(Transform transform, Vector3 end, float duration) =>
        Tweener<Vector3>.Rent(transform, GetScale, SetScale, end, duration);

    /// <summary>Scales a transform to the same factor on every axis.</summary>
    public static Tweener<Vector3> Scale(Transform transform, float end, float duration) =>
        Tweener<Vector3>.Rent(transform, GetScale, SetScale, new Vector3(end), duration);

    public static Tweener<Color> Color(SpriteRenderer renderer, Color end, float duration) =>
        Tweener<Color>.Rent(renderer, GetSpriteColor, SetSpriteColor, end, duration);

    /// <summary>Fades a sprite renderer's colour alpha.</summary>
    public static Tweener<float> Fade(SpriteRenderer renderer, float endAlpha, float duration) =>
        Tweener<float>.Rent(renderer, GetSpriteAlpha, SetSpriteAlpha, endAlpha, duration);

    /// <summary>
    /// Shakes a transform's position in the x-y plane by up to <paramref name="strength"/> units, darting
    /// <paramref name="vibrato"/> times, each turn up to <paramref name="randomness"/> degrees off the opposite way,
    /// and ends where it began.
    /// </summary>
    public static ShakeTween ShakePosition(
        Transform transform, float duration, float strength = 1, int vibrato = 10, float randomness = 90,
        bool fadeOut = true) =>
        ShakeTween.Rent(transform, duration, strength, vibrato, randomness, fadeOut);
}

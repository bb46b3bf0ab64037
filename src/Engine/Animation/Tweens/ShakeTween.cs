namespace Vamtquist.Engine;

/// <summary>
/// Shakes a transform's position about where it stood at the start: it darts to <c>vibrato</c> random points in
/// turn, each turned from the last by up to <c>randomness</c> degrees in the x-y plane, and comes back at the end.
/// With fade-out the reach falls from the strength to 0 over the shake. Pooled.
/// </summary>
public sealed class ShakeTween : Tween
{
    private static readonly Stack<ShakeTween> Pool = new();

    private readonly List<Vector3> _points = [];
    private Transform? _transform;
    private Vector3 _origin;
    private float _strength;
    private int _vibrato;
    private float _randomness;
    private bool _fadeOut;

    private ShakeTween()
    {
    }

    internal static ShakeTween Rent(
        Transform transform, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var shake = Pool.Count > 0 ? Pool.Pop() : new ShakeTween();
        shake.Activate();
        shake.SetEase(Ease.Linear);
        shake.SetTarget(transform);
        shake.Duration = Math.Max(0, duration);
        shake._transform = transform;
        shake._strength = strength;
        shake._vibrato = Math.Max(1, vibrato);
        shake._randomness = Math.Clamp(randomness, 0, 180);
        shake._fadeOut = fadeOut;
        Tweens.Attach(shake);
        return shake;
    }

    protected override void Begin()
    {
        _origin = _transform!.Position;
        _points.Clear();
        _points.Add(Vector3.Zero);
        float angle = Entropy.Shared.NextSingle() * 360;
        for (int i = 0; i < _vibrato; i++)
        {
            float reach = _fadeOut ? _strength * (1 - ((float)i / _vibrato)) : _strength;
            angle += (((Entropy.Shared.NextSingle() * 2) - 1) * _randomness) + 180;
            float radians = angle * MathF.PI / 180;
            _points.Add(new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * reach);
        }

        _points.Add(Vector3.Zero);
    }

    protected override void Apply(float eased)
    {
        int segments = _points.Count - 1;
        float along = Math.Clamp(eased, 0, 1) * segments;
        int segment = Math.Min((int)along, segments - 1);
        var offset = Vector3.Lerp(_points[segment], _points[segment + 1], along - segment);
        _transform!.Position = _origin + offset;
    }

    protected override void OnRewind() => _transform!.Position = _origin;

    internal override void Recycle()
    {
        ClearReferences();
        _transform = null;
        Pool.Push(this);
    }
}

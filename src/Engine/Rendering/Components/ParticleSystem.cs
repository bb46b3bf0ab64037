namespace Vamtquist.Engine;

/// <summary>
/// A small emitter: particles leave its position in random directions within <see cref="SpreadDegrees"/> of
/// its up axis, live <see cref="StartLifetime"/> seconds of game time (times <see cref="SimulationSpeed"/>),
/// fall by <see cref="Gravity"/>, and fade out. Its <see cref="ParticleSystemRenderer"/> draws them.
/// </summary>
[RequiresComponent(typeof(ParticleSystemRenderer))]
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[64];
    private Random? _random;
    private double _emitDebt;
    private float _playTime;
    private bool _started;

    public bool PlayOnStart { get; set; } = true;

    public bool Looping { get; set; } = true;

    /// <summary>Seconds of emission in one cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Whether new particles are born; those alive go on either way.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    public float StartLifetime { get; set; } = 1f;

    /// <summary>Units a second.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Side of a particle's square, in units.</summary>
    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Units a second squared, downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>360 sends particles every way; 0 straight up the object's y axis.</summary>
    public float SpreadDegrees { get; set; } = 360f;

    public float SimulationSpeed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && (Looping || _playTime < Duration);

    public int ParticleCount { get; private set; }

    internal ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public void Play()
    {
        if (!IsPlaying)
        {
            _playTime = 0;
        }

        IsPlaying = true;
    }

    /// <summary>Stops emitting; live particles run out unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            Spawn();
        }
    }

    /// <summary>Advances the particles by a time in seconds, as a frame does with the game's delta.</summary>
    public void Simulate(float seconds)
    {
        float dt = seconds * SimulationSpeed;
        if (dt <= 0)
        {
            return;
        }

        Age(dt);
        if (IsEmitting && EmissionEnabled)
        {
            _emitDebt += EmissionRate * dt;
            int due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
        }

        _playTime += dt;
        if (IsPlaying && !Looping && _playTime >= Duration && ParticleCount == 0)
        {
            IsPlaying = false;
        }
    }

    protected internal override void OnStart()
    {
        _started = true;
        if (PlayOnStart)
        {
            Play();
        }
    }

    /// <summary>Shown again after its start, an emitter that plays on start begins afresh.</summary>
    protected internal override void OnEnabled()
    {
        if (_started && PlayOnStart)
        {
            Play();
        }
    }

    /// <summary>A hidden emitter stops, and its particles go with it.</summary>
    protected internal override void OnDisabled() => Stop(clear: true);

    protected internal override void OnFrame() => Simulate(Time.Delta);

    private void Age(float dt)
    {
        var gravity = new Vector3(0, -Gravity * dt, 0);
        int kept = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            _particles[kept++] = p;
        }

        ParticleCount = kept;
    }

    private void Spawn()
    {
        _random ??= Entropy.NewRandom();
        if (ParticleCount == _particles.Length)
        {
            Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        }

        float half = SpreadDegrees * MathF.PI / 360f;
        float angle = (MathF.PI / 2) + (((float)_random.NextDouble() * 2) - 1) * half;
        var local = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        var direction = Vector3.TransformNormal(local, Transform.LocalToWorld);
        direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitY;
        _particles[ParticleCount++] = new Particle
        {
            Position = Transform.Position,
            Velocity = direction * StartSpeed,
            Lifetime = Math.Max(1e-3f, StartLifetime),
            Size = StartSize,
            Color = StartColor,
        };
    }

    /// <summary>One live particle, in world space.</summary>
    internal struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
    }
}

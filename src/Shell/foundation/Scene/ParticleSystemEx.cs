namespace Vamtquist;

/// <summary>Emission and speed switches of a particle system, as presentation code sets them.</summary>
public static class ParticleSystemEx
{
    public static void EnableEmission(this ParticleSystem ps, bool enabled) => ps.EmissionEnabled = enabled;

    /// <summary>Particles born a second.</summary>
    public static float GetEmissionRate(this ParticleSystem ps) => ps.EmissionRate;

    public static void SetEmissionRate(this ParticleSystem ps, float emissionRate) => ps.EmissionRate = emissionRate;

    public static void SetPlaybackSpeed(this ParticleSystem ps, float playbackSpeed) => ps.SimulationSpeed = playbackSpeed;
}

/*
 * Checks that hiding a particle system clears its particles, and that showing it again restarts
 * even a one-shot system that has finished emitting.
 */
namespace Vamtquist.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_emitter_hidden_and_shown_again_drops_its_particles_and_plays_afresh()
    {
        var system = new SceneObject("Spark").AddComponent<ParticleSystem>();
        (system.Looping, system.Duration, system.EmissionRate, system.StartLifetime) = (false, 0.1f, 100, 5);
        // Twenty steps make one second: past the 0.1 of emission but short of the 5 of lifetime,
        // so particles remain though emitting has ended.
        _world.Step(frames: 20, seconds: 0.05);
        Assert.False(system.IsEmitting);
        int spent = system.ParticleCount;
        Assert.True(spent > 0);

        system.SceneObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        system.SceneObject.SetActive(true);
        _world.Step(seconds: 0.05);

        Assert.True(system.IsPlaying);
        Assert.InRange(system.ParticleCount, 1, spent);
    }
}

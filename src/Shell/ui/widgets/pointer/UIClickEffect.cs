/*
 * A pointer click walks the list in order and plays each surviving particle system, stopping it
 * first if it is still running.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Restarts its particle systems on every click.</summary>
[LuaExport]
public sealed class UIClickEffect : Component, IPointerClickReceiver
{
    public List<ParticleSystem> Particles = [];

    public void OnPointerClick(PointerData data)
    {
        foreach (var particles in Particles)
        {
            // Destroyed entries stay in the list, so each click must pass over them.
            if (particles.IsDestroyed)
            {
                continue;
            }

            if (particles.IsPlaying)
            {
                particles.Stop();
            }

            particles.Play();
        }
    }
}
